using Microsoft.Xna.Framework;
using RamArena.Engine.Rendering;
using static RamArena.Game.Garage.ModelKit;

namespace RamArena.Game.Map;

/// <summary>The stone bodies, about a car across at scale 1; the snowball is a tenth of that, since it is grown from scale 10.</summary>
internal static class HazardModels
{
    public static Mesh Build(StoneLook look) => look switch
    {
        StoneLook.METEOR => Lumps("Hazard/meteor", new Color(120, 116, 124), new Color(255, 120, 40)),
        StoneLook.CANYON_ROCK => Lumps("Hazard/canyon_rock", new Color(170, 86, 52), new Color(120, 60, 36)),
        StoneLook.ICE_BLOCK => Ice(),
        _ => Snowball(),
    };

    // a boulder of a few overlapping balls, with a patch of a second colour on one side
    private static Mesh Lumps(string name, Color rock, Color patch)
    {
        var mesh = new Mesh(name);
        mesh.Add(MeshBuilder.Sphere(0.9f, 9, 7, rock, Shade(rock, 1.15f), Shade(rock, 0.8f)), Vector3.Zero);
        mesh.Add(MeshBuilder.Sphere(0.55f, 7, 5, Shade(rock, 0.9f), Shade(rock, 1.1f)), new Vector3(0.45f, 0.35f, 0.3f));
        mesh.Add(MeshBuilder.Sphere(0.5f, 7, 5, Shade(rock, 1.05f), Shade(rock, 0.85f)), new Vector3(-0.4f, -0.2f, -0.45f));
        mesh.Add(MeshBuilder.Sphere(0.35f, 6, 4, patch, Shade(patch, 1.2f)), new Vector3(-0.3f, 0.55f, 0.5f));
        return mesh;
    }

    private static Mesh Ice()
    {
        var ice = new Color(170, 220, 250);
        var mesh = new Mesh("Hazard/ice_block");
        mesh.Append(Bevel(new Vector3(-0.75f, -0.75f, -0.75f), new Vector3(0.75f, 0.75f, 0.75f), 0.15f, ice, Shade(ice, 0.85f), Shade(ice, 1.12f), Shade(ice, 0.8f), ice, Shade(ice, 0.92f)));
        mesh.Append(Bevel(new Vector3(0.3f, 0.3f, -0.4f), new Vector3(1f, 1f, 0.3f), 0.1f, Color.White, Shade(ice, 1.05f)));
        return mesh;
    }

    private static Mesh Snowball()
    {
        var snow = new Color(250, 252, 255);
        var mesh = new Mesh("Hazard/snowball");
        mesh.Add(MeshBuilder.Sphere(0.1f, 12, 8, snow, new Color(214, 232, 250), Color.White), Vector3.Zero);
        mesh.Add(MeshBuilder.Sphere(0.035f, 6, 4, new Color(214, 232, 250)), new Vector3(0.06f, 0.06f, 0.05f));
        return mesh;
    }
}
