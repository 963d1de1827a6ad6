using Microsoft.Xna.Framework;
using RamArena.Engine.Rendering;
using static RamArena.Game.Garage.ModelKit;

namespace RamArena.Game.Garage;

/// <summary>
/// The ten middle cars: chunky muscle cars, pickups, vans and hot rods about 1.34 long, 0.94
/// wide and about 1 tall, so the middle class's mounts (nose at x = 0.67, roof at y = 1.06) sit on
/// them. Same axes as the small cars: nose along +x, centred in x and z, tyres on y = 0.
/// </summary>
internal static class CarModelsMiddle
{
    private const CarExtras S = CarExtras.STRIPE;
    private const CarExtras P = CarExtras.SPOILER;
    private const CarExtras B = CarExtras.BULLBAR;
    private const CarExtras R = CarExtras.ROOF_LIGHTS;
    private const CarExtras X = CarExtras.EXHAUST;
    private const CarExtras C = CarExtras.CHROME;
    private const CarExtras G = CarExtras.GLOW;
    private const CarExtras O = CarExtras.SCOOP;

    private static readonly CarLook[] Looks =
    {
        new(new Color(40, 110, 240), Color.White, Rim, 0, S),
        new(new Color(232, 52, 64), new Color(40, 40, 50), Rim, 1, CarExtras.NONE),
        new(new Color(255, 208, 40), new Color(40, 40, 50), Rim, 2, CarExtras.NONE),
        new(new Color(97, 210, 102), Color.White, Rim, 0, CarExtras.NONE),
        new(new Color(255, 122, 28), new Color(40, 40, 50), Rim, 3, O | X),
        new(new Color(32, 196, 180), Color.White, Rim, 1, S | R),
        new(new Color(245, 245, 250), new Color(232, 52, 64), Rim, 2, S | R),
        new(new Color(170, 30, 50), new Color(255, 208, 40), Chrome, 0, S | P | O | X | C),
        new(new Color(110, 60, 220), new Color(255, 120, 220), Chrome, 3, S | B | X | C | O),
        new(new Color(250, 250, 255), Gold, Gold, 0, S | P | B | X | C | G | O),
    };

    /// <summary>The mesh of middle model 1 to 10.</summary>
    public static Mesh Build(int index)
    {
        var look = Looks[(index - 1) % Looks.Length];
        var mesh = new Mesh("middle/" + index);
        var body = look.body;
        var dark = Shade(body, 0.7f);
        var light = Shade(body, 1.15f);
        var roof = 0.98f;
        var cabin = (rear: -0.42f, front: 0.12f);
        switch (look.shape)
        {
            case 1: // pickup: a tall cab up front and an open bed behind
                mesh.Append(Bevel(new Vector3(-0.66f, 0.14f, -0.42f), new Vector3(0.66f, 0.6f, 0.42f), 0.07f, body, dark, light, dark, body, body, light));
                mesh.Append(Bevel(new Vector3(-0.14f, 0.58f, -0.37f), new Vector3(0.28f, roof, 0.37f), 0.06f, Glass, GlassDark, light, body, Glass, Glass, light));
                mesh.Append(Block(new Vector3(-0.6f, 0.6f, -0.36f), new Vector3(-0.2f, 0.62f, 0.36f), Dark));
                mesh.Pair(Block(new Vector3(-0.64f, 0.6f, 0.36f), new Vector3(-0.18f, 0.72f, 0.42f), body), Vector3.Zero);
                mesh.Append(Block(new Vector3(-0.66f, 0.6f, -0.36f), new Vector3(-0.6f, 0.72f, 0.36f), dark));
                cabin = (-0.14f, 0.28f);
                break;
            case 2: // van: one tall box with a stubby nose
                mesh.Append(Bevel(new Vector3(-0.66f, 0.14f, -0.42f), new Vector3(0.66f, 0.52f, 0.42f), 0.08f, body, dark, light, dark, body, body, light));
                mesh.Append(Bevel(new Vector3(-0.64f, 0.5f, -0.4f), new Vector3(0.3f, roof, 0.4f), 0.08f, Glass, body, light, body, body, body, light));
                mesh.Pair(Block(new Vector3(-0.5f, 0.64f, 0.4f), new Vector3(0.18f, 0.86f, 0.405f), Glass), Vector3.Zero);
                mesh.Append(Block(new Vector3(-0.6f, roof, -0.3f), new Vector3(0.2f, roof + 0.03f, 0.3f), look.accent));
                cabin = (-0.6f, 0.3f);
                break;
            case 3: // hot rod: a bare engine with a blower in front of a chopped cab
                mesh.Append(Bevel(new Vector3(-0.66f, 0.16f, -0.34f), new Vector3(0.6f, 0.5f, 0.34f), 0.07f, body, dark, light, dark, body, body, light));
                mesh.Append(Bevel(new Vector3(-0.5f, 0.48f, -0.3f), new Vector3(0.0f, 0.92f, 0.3f), 0.06f, Glass, GlassDark, light, body, Glass, Glass, light));
                mesh.Append(Block(new Vector3(0.1f, 0.5f, -0.16f), new Vector3(0.5f, 0.66f, 0.16f), Chrome, Steel, Steel));
                mesh.Append(Block(new Vector3(0.2f, 0.66f, -0.1f), new Vector3(0.4f, 0.76f, 0.1f), Dark));
                mesh.Pair(CylinderX(0.05f, 0.32f, 6, Shade(look.trim, 0.9f), Dark, Dark), new Vector3(0.3f, 0.42f, 0.36f));
                roof = 0.92f;
                cabin = (-0.5f, 0.0f);
                break;
            default: // muscle car: long hood, fat rear haunches, a low glasshouse
                mesh.Append(Bevel(new Vector3(-0.67f, 0.14f, -0.42f), new Vector3(0.67f, 0.56f, 0.42f), 0.08f, body, dark, light, dark, body, body, light));
                mesh.Append(Bevel(new Vector3(-0.42f, 0.54f, -0.36f), new Vector3(0.12f, 0.95f, 0.36f), 0.07f, Glass, GlassDark, light, body, Glass, Glass, light));
                mesh.Append(RampUpMinusX(new Vector3(0.12f, 0.54f, -0.36f), new Vector3(0.32f, 0.95f, 0.36f), Glass, body));
                roof = 0.95f;
                break;
        }

        var big = look.shape == 3;
        var rearWheel = Wheel(big ? 0.25f : 0.2f, big ? 0.2f : 0.15f, look.trim);
        var frontWheel = Wheel(0.2f, 0.15f, look.trim);
        mesh.Pair(rearWheel, new Vector3(-0.45f, big ? 0.25f : 0.2f, 0.4f));
        mesh.Pair(frontWheel, new Vector3(0.42f, 0.2f, 0.4f));
        mesh.Pair(Block(Vector3.Zero, new Vector3(0.02f, 0.07f, 0.12f), HeadLight), new Vector3(0.66f, 0.36f, 0.24f));
        mesh.Pair(Block(Vector3.Zero, new Vector3(0.02f, 0.07f, 0.12f), TailLight), new Vector3(-0.68f, 0.38f, 0.24f));
        CarExtrasBuilder.Add(mesh, look, new CarFrame(0.66f, look.shape == 3 ? 0.5f : 0.56f, roof, 0.42f, cabin.rear, cabin.front));
        return mesh;
    }
}
