using Microsoft.Xna.Framework;
using RamArena.Engine.Rendering;
using static RamArena.Game.Garage.ModelKit;

namespace RamArena.Game.Weapons;

/// <summary>
/// The six sound items, one look each whatever the rank: a speaker, an amp, a subwoofer, twin
/// tweeters, a boom box and a megaphone, each with the colour of the stat it buffs (power red,
/// shield blue, hit points green, speed yellow, healing pink, drops purple). The front faces +x.
/// </summary>
internal static class SoundItemModels
{
    private static readonly Color[] Kinds =
    {
        new(232, 52, 64), new(64, 150, 255), new(97, 210, 102), new(255, 208, 40), new(255, 120, 200), new(160, 80, 240),
    };

    public static Mesh Build(int kind)
    {
        var paint = Kinds[kind % Kinds.Length];
        var mesh = new Mesh("sound");
        switch (kind)
        {
            case 1: // amp: a wide box with knobs and a grille
                mesh.Append(Bevel(new Vector3(-0.1f, -0.12f, -0.22f), new Vector3(0.1f, 0.12f, 0.22f), 0.02f, Dark, Dark, paint, Dark, paint, paint));
                mesh.Append(Block(new Vector3(0.1f, -0.09f, -0.19f), new Vector3(0.11f, 0.03f, 0.19f), Steel));
                for (var i = 0; i < 4; i++)
                {
                    mesh.Add(CylinderX(0.022f, 0.03f, 6, Chrome, paint, paint), new Vector3(0.115f, 0.075f, -0.15f + (i * 0.1f)));
                }

                break;
            case 2: // subwoofer: one huge cone
                mesh.Append(Bevel(new Vector3(-0.12f, -0.18f, -0.18f), new Vector3(0.1f, 0.18f, 0.18f), 0.03f, Dark, Dark, paint, Dark, paint, paint));
                Cone(mesh, 0.15f, new Vector3(0.1f, 0f, 0f), paint);
                break;
            case 3: // twin tweeters on a bar
                mesh.Append(Block(new Vector3(-0.06f, -0.05f, -0.24f), new Vector3(0.04f, 0.05f, 0.24f), paint));
                foreach (var z in new[] { -0.14f, 0.14f })
                {
                    mesh.Add(MeshBuilder.Sphere(0.09f, 8, 5, Dark, paint), new Vector3(0.04f, 0f, z));
                    mesh.Add(CylinderX(0.04f, 0.03f, 6, Chrome, Chrome, Chrome), new Vector3(0.13f, 0f, z));
                }

                break;
            case 4: // boom box with a handle
                mesh.Append(Bevel(new Vector3(-0.08f, -0.11f, -0.25f), new Vector3(0.08f, 0.1f, 0.25f), 0.025f, paint, Shade(paint, 0.8f), Shade(paint, 1.1f)));
                Cone(mesh, 0.075f, new Vector3(0.08f, -0.01f, -0.14f), Dark);
                Cone(mesh, 0.075f, new Vector3(0.08f, -0.01f, 0.14f), Dark);
                mesh.Append(Block(new Vector3(-0.02f, 0.1f, -0.17f), new Vector3(0.02f, 0.17f, 0.17f), Chrome));
                break;
            case 5: // megaphone horn
                mesh.Add(MeshBuilder.Cone(0.15f, 0.3f, 8, paint, Dark), Matrix.CreateRotationZ(MathHelper.PiOver2), new Vector3(0.12f, 0f, 0f));
                mesh.Append(Block(new Vector3(-0.06f, -0.06f, -0.06f), new Vector3(0.0f, 0.06f, 0.06f), Dark));
                mesh.Append(Block(new Vector3(-0.04f, -0.16f, -0.025f), new Vector3(0.0f, -0.06f, 0.025f), Chrome));
                break;
            default: // speaker: a tall cabinet with a woofer and a tweeter
                mesh.Append(Bevel(new Vector3(-0.1f, -0.2f, -0.15f), new Vector3(0.1f, 0.2f, 0.15f), 0.02f, Dark, Dark, paint, Dark, paint, paint));
                Cone(mesh, 0.11f, new Vector3(0.1f, -0.06f, 0f), paint);
                Cone(mesh, 0.05f, new Vector3(0.1f, 0.13f, 0f), paint);
                break;
        }

        return mesh;
    }

    // a speaker cone on a cabinet's face: a coloured rim, a dark cone and a chrome dust cap
    private static void Cone(Mesh mesh, float radius, Vector3 at, Color rim)
    {
        mesh.Add(CylinderX(radius, 0.02f, 10, rim, rim, rim), at + new Vector3(0.01f, 0f, 0f));
        mesh.Add(CylinderX(radius * 0.82f, 0.03f, 10, Dark, Shade(Dark, 1.5f), Dark), at + new Vector3(0.02f, 0f, 0f));
        mesh.Add(CylinderX(radius * 0.3f, 0.05f, 8, Chrome, Chrome, Chrome), at + new Vector3(0.02f, 0f, 0f));
    }
}
