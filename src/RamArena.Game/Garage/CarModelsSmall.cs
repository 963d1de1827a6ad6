using Microsoft.Xna.Framework;
using RamArena.Engine.Rendering;
using static RamArena.Game.Garage.ModelKit;

namespace RamArena.Game.Garage;

/// <summary>
/// The ten small cars: zippy hatchbacks, buggies, bubble cars and coupes about 1.27 long, 0.62
/// wide and under 0.6 tall, so the small class's mounts (front and back at x = +-0.633, roof at
/// y = 0.55) sit on their nose, tail and roof.
/// </summary>
/// <remarks>
/// Axes of every car mesh: the nose points along +x, the left side is +z, y is up, and the
/// bounding box is centred on the origin in x and z with the tyres standing on y = 0. The car
/// body centres its collision box on the model, so a centred mesh keeps box and paint together;
/// with the nose on +x the car template turns the body by a base rotation of 180 degrees, which
/// carries +x onto the heading vector (-cos a, 0, sin a) of the car's angle a.
/// </remarks>
internal static class CarModelsSmall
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
        new(new Color(232, 52, 64), Color.White, Rim, 0, CarExtras.NONE),
        new(new Color(64, 170, 255), Color.White, Rim, 1, CarExtras.NONE),
        new(new Color(120, 214, 60), new Color(30, 40, 40), Rim, 2, S),
        new(new Color(255, 208, 40), new Color(40, 40, 50), Rim, 0, R),
        new(new Color(255, 122, 28), Color.White, Rim, 3, S | P),
        new(new Color(32, 196, 180), new Color(255, 240, 120), Rim, 1, S | R),
        new(new Color(236, 72, 170), new Color(90, 40, 160), Chrome, 3, S | P | X | C),
        new(new Color(245, 245, 250), new Color(40, 110, 240), Rim, 2, S | P | B),
        new(new Color(140, 70, 230), new Color(80, 255, 236), Chrome, 1, S | R | B | X | C),
        new(new Color(28, 26, 40), Gold, Gold, 3, S | P | B | X | C | G | O),
    };

    /// <summary>The mesh of small model 1 to 10.</summary>
    public static Mesh Build(int index)
    {
        var look = Looks[(index - 1) % Looks.Length];
        var mesh = new Mesh("small/" + index);
        var body = look.body;
        var dark = Shade(body, 0.7f);
        var light = Shade(body, 1.15f);
        var wheelX = look.shape == 1 ? 0.38f : 0.36f;

        switch (look.shape)
        {
            case 1: // buggy: a low tub, an open roll cage and an engine in the tail
                mesh.Append(Bevel(new Vector3(-0.6f, 0.1f, -0.24f), new Vector3(0.6f, 0.27f, 0.24f), 0.05f, body, dark, light, dark, body, body, light));
                mesh.Append(RampUpMinusX(new Vector3(0.3f, 0.27f, -0.22f), new Vector3(0.62f, 0.36f, 0.22f), light, body));
                mesh.Append(Block(new Vector3(-0.12f, 0.27f, -0.14f), new Vector3(0.06f, 0.38f, 0.14f), Dark));
                foreach (var x in new[] { -0.2f, 0.18f })
                {
                    mesh.Pair(Block(new Vector3(-0.025f, 0f, -0.025f), new Vector3(0.025f, 0.26f, 0.025f), look.accent), new Vector3(x, 0.27f, 0.2f));
                }

                mesh.Append(Block(new Vector3(-0.23f, 0.5f, -0.23f), new Vector3(0.21f, 0.55f, 0.23f), look.accent));
                mesh.Append(Block(new Vector3(-0.58f, 0.27f, -0.16f), new Vector3(-0.3f, 0.42f, 0.16f), Steel, Steel, Dark));
                break;
            case 2: // bubble car: a tall rounded box with a wrap-around screen
                mesh.Append(Bevel(new Vector3(-0.6f, 0.08f, -0.29f), new Vector3(0.6f, 0.34f, 0.29f), 0.08f, body, dark, light, dark, body, body, light));
                mesh.Append(Bevel(new Vector3(-0.5f, 0.3f, -0.26f), new Vector3(0.22f, 0.56f, 0.26f), 0.09f, Glass, GlassDark, light, body, Glass, Glass, light));
                mesh.Append(Block(new Vector3(-0.42f, 0.555f, -0.2f), new Vector3(0.14f, 0.565f, 0.2f), look.accent));
                break;
            case 3: // coupe: a low wedge nose and a cabin pushed back
                mesh.Append(Bevel(new Vector3(-0.62f, 0.08f, -0.29f), new Vector3(0.52f, 0.3f, 0.29f), 0.06f, body, dark, light, dark, body, body, light));
                mesh.Append(RampUpMinusX(new Vector3(0.3f, 0.08f, -0.29f), new Vector3(0.63f, 0.3f, 0.29f), light, body));
                mesh.Append(RampUpX(new Vector3(-0.45f, 0.3f, -0.23f), new Vector3(-0.2f, 0.52f, 0.23f), GlassDark, body));
                mesh.Append(Bevel(new Vector3(-0.45f, 0.3f, -0.23f), new Vector3(0.05f, 0.52f, 0.23f), 0.05f, Glass, GlassDark, light, body, Glass, Glass, light));
                mesh.Append(RampUpMinusX(new Vector3(0.05f, 0.3f, -0.23f), new Vector3(0.25f, 0.52f, 0.23f), Glass, body));
                break;
            default: // hatchback: a box with a bright glasshouse
                mesh.Append(Bevel(new Vector3(-0.62f, 0.08f, -0.29f), new Vector3(0.62f, 0.33f, 0.29f), 0.07f, body, dark, light, dark, body, body, light));
                mesh.Append(Bevel(new Vector3(-0.52f, 0.31f, -0.25f), new Vector3(0.12f, 0.54f, 0.25f), 0.06f, Glass, GlassDark, light, body, Glass, Glass, light));
                mesh.Append(RampUpMinusX(new Vector3(0.12f, 0.31f, -0.25f), new Vector3(0.3f, 0.54f, 0.25f), Glass, body));
                break;
        }

        var wheel = Wheel(look.shape == 1 ? 0.15f : 0.13f, 0.12f, look.trim);
        mesh.Pair(wheel, new Vector3(-wheelX + 0.02f, look.shape == 1 ? 0.15f : 0.13f, 0.25f));
        mesh.Pair(wheel, new Vector3(wheelX, look.shape == 1 ? 0.15f : 0.13f, 0.25f));
        mesh.Pair(Block(Vector3.Zero, new Vector3(0.02f, 0.05f, 0.08f), HeadLight), new Vector3(0.61f, 0.2f, 0.16f));
        mesh.Pair(Block(Vector3.Zero, new Vector3(0.02f, 0.05f, 0.08f), TailLight), new Vector3(-0.63f, 0.2f, 0.16f));
        CarExtrasBuilder.Add(mesh, look, new CarFrame(0.62f, 0.33f, 0.55f, 0.29f, -0.5f, 0.1f));
        return mesh;
    }
}
