using Microsoft.Xna.Framework;
using RamArena.Engine.Rendering;
using static RamArena.Game.Garage.ModelKit;

namespace RamArena.Game.Garage;

/// <summary>
/// The ten big cars: semi trucks, buses, monster trucks and armoured haulers about 3.5 long, 1.3
/// wide and 1.2 tall. Same axes as the small cars: nose along +x, centred in x and z, tyres on
/// y = 0; the rear axle sits over the skid points at x = -1.056.
/// </summary>
internal static class CarModelsBig
{
    private const CarExtras S = CarExtras.STRIPE;
    private const CarExtras P = CarExtras.SPOILER;
    private const CarExtras B = CarExtras.BULLBAR;
    private const CarExtras R = CarExtras.ROOF_LIGHTS;
    private const CarExtras X = CarExtras.EXHAUST;
    private const CarExtras C = CarExtras.CHROME;
    private const CarExtras G = CarExtras.GLOW;

    private static readonly CarLook[] Looks =
    {
        new(new Color(232, 52, 64), Color.White, Rim, 0, S),
        new(new Color(255, 196, 30), new Color(40, 40, 50), Rim, 1, CarExtras.NONE),
        new(new Color(97, 210, 102), new Color(255, 240, 120), Rim, 2, S),
        new(new Color(64, 170, 255), Color.White, Rim, 3, R),
        new(new Color(255, 122, 28), Color.White, Rim, 0, CarExtras.NONE),
        new(new Color(32, 196, 180), new Color(255, 208, 40), Rim, 1, S | R),
        new(new Color(150, 110, 80), new Color(255, 208, 40), Rim, 3, CarExtras.NONE),
        new(new Color(120, 60, 220), new Color(80, 255, 236), Chrome, 2, S | B | X | C),
        new(new Color(30, 40, 60), new Color(255, 80, 40), Chrome, 0, S | P | B | X | C | R),
        new(new Color(28, 26, 40), Gold, Gold, 2, S | B | X | C | G | R),
    };

    /// <summary>The mesh of big model 1 to 10.</summary>
    public static Mesh Build(int index)
    {
        var look = Looks[(index - 1) % Looks.Length];
        var mesh = new Mesh("big/" + index);
        var body = look.body;
        var dark = Shade(body, 0.7f);
        var light = Shade(body, 1.15f);
        var hood = 0.62f;
        var roof = 1.18f;
        var cabin = (rear: 0.55f, front: 1.3f);
        var wheelR = 0.3f;
        switch (look.shape)
        {
            case 1: // bus: one long box with a row of windows
                mesh.Append(Bevel(new Vector3(-1.75f, 0.24f, -0.6f), new Vector3(1.75f, 1.16f, 0.6f), 0.1f, Glass, body, light, dark, body, body, light));
                for (var i = 0; i < 5; i++)
                {
                    mesh.Pair(Block(new Vector3(-1.45f + (i * 0.55f), 0.72f, 0.6f), new Vector3(-1.05f + (i * 0.55f), 1.0f, 0.61f), Glass), Vector3.Zero);
                }

                mesh.Pair(Block(new Vector3(-1.7f, 0.5f, 0.6f), new Vector3(1.7f, 0.6f, 0.605f), look.accent), Vector3.Zero);
                hood = 1.16f;
                roof = 1.16f;
                cabin = (-1.4f, 1.4f);
                break;
            case 2: // monster truck: a pickup body high up on huge tyres, its springs on show
                wheelR = 0.5f;
                mesh.Append(Block(new Vector3(-1.3f, 0.42f, -0.3f), new Vector3(1.3f, 0.62f, 0.3f), Dark));
                foreach (var x in new[] { -1.056f, 1.1f })
                {
                    mesh.Pair(Block(new Vector3(x - 0.06f, 0.5f, 0.2f), new Vector3(x + 0.06f, 0.78f, 0.32f), look.accent), Vector3.Zero);
                }

                mesh.Append(Bevel(new Vector3(-1.65f, 0.72f, -0.52f), new Vector3(1.65f, 1.1f, 0.52f), 0.08f, body, dark, light, dark, body, body, light));
                // the cab sits forward so the roof guns stand on the bed behind it
                mesh.Append(Bevel(new Vector3(0.3f, 1.08f, -0.45f), new Vector3(0.95f, 1.42f, 0.45f), 0.07f, Glass, GlassDark, light, body, Glass, Glass, light));
                mesh.Append(RampUpMinusX(new Vector3(0.95f, 1.08f, -0.45f), new Vector3(1.2f, 1.42f, 0.45f), Glass, body));
                mesh.Append(Block(new Vector3(-1.55f, 1.1f, -0.42f), new Vector3(0.25f, 1.12f, 0.42f), Dark));
                hood = 1.1f;
                roof = 1.42f;
                cabin = (0.3f, 0.95f);
                break;
            case 3: // armoured hauler: a slab-sided box with a sloped nose
                mesh.Append(Bevel(new Vector3(-1.75f, 0.24f, -0.6f), new Vector3(1.4f, 1.1f, 0.6f), 0.08f, body, dark, light, dark, body, body, light));
                mesh.Append(RampUpMinusX(new Vector3(1.4f, 0.24f, -0.6f), new Vector3(1.75f, 1.1f, 0.6f), light, body));
                mesh.Append(Block(new Vector3(0.9f, 0.8f, -0.5f), new Vector3(1.42f, 0.98f, 0.5f), GlassDark));
                mesh.Pair(Block(new Vector3(-1.5f, 0.5f, 0.6f), new Vector3(0.8f, 0.9f, 0.63f), Shade(body, 0.85f)), Vector3.Zero);
                hood = 1.1f;
                roof = 1.1f;
                cabin = (-1.5f, 0.9f);
                break;
            default: // semi truck: a cab-over tractor pulling a box
                mesh.Append(Bevel(new Vector3(-1.75f, 0.36f, -0.58f), new Vector3(0.55f, 1.2f, 0.58f), 0.06f, Color.White, Shade(Color.White, 0.8f), Color.White, Dark, Shade(Color.White, 0.92f), Shade(Color.White, 0.92f), Color.White));
                mesh.Pair(Block(new Vector3(-1.7f, 0.62f, 0.58f), new Vector3(0.5f, 0.8f, 0.585f), body), Vector3.Zero);
                mesh.Append(Bevel(new Vector3(0.62f, 0.22f, -0.6f), new Vector3(1.75f, 0.62f, 0.6f), 0.07f, body, dark, light, dark, body, body, light));
                mesh.Append(Bevel(new Vector3(0.7f, 0.6f, -0.56f), new Vector3(1.4f, 1.14f, 0.56f), 0.07f, Glass, dark, light, body, Glass, Glass, light));
                mesh.Append(Block(new Vector3(1.6f, 0.28f, -0.4f), new Vector3(1.76f, 0.56f, 0.4f), Steel, Steel, Steel));
                hood = 0.62f;
                roof = 1.14f;
                cabin = (0.7f, 1.4f);
                break;
        }

        var wheel = Wheel(wheelR, look.shape == 2 ? 0.32f : 0.22f, look.trim);
        var z = look.shape == 2 ? 0.52f : 0.5f;
        mesh.Pair(wheel, new Vector3(-1.056f, wheelR, z));
        mesh.Pair(wheel, new Vector3(1.1f, wheelR, z));
        if (look.shape != 2)
        {
            mesh.Pair(wheel, new Vector3(-0.45f, wheelR, z));
        }

        mesh.Pair(Block(Vector3.Zero, new Vector3(0.02f, 0.1f, 0.16f), HeadLight), new Vector3(1.745f, 0.4f, 0.36f));
        mesh.Pair(Block(Vector3.Zero, new Vector3(0.02f, 0.1f, 0.16f), TailLight), new Vector3(-1.765f, 0.4f, 0.36f));
        CarExtrasBuilder.Add(mesh, look, new CarFrame(1.75f, hood, roof, 0.6f, cabin.rear, cabin.front));
        return mesh;
    }
}
