using Microsoft.Xna.Framework;
using RamArena.Engine.Rendering;
using static RamArena.Game.Garage.ModelKit;

namespace RamArena.Game.Garage;

/// <summary>
/// Adds a model's extras to its body. Everything that pokes out at the nose gets a twin at the
/// tail, so the bounding box stays centred and the collision box keeps matching the paint.
/// </summary>
internal static class CarExtrasBuilder
{
    public static void Add(Mesh mesh, CarLook look, CarFrame f)
    {
        var e = look.extras;
        var trim = e.HasFlag(CarExtras.CHROME) ? look.trim : Steel;
        var scale = f.front / 0.62f;
        if (e.HasFlag(CarExtras.STRIPE))
        {
            var half = 0.045f * scale;
            mesh.Pair(Block(new Vector3(f.cabinFront, f.hood, 0.015f * scale), new Vector3(f.front - 0.03f, f.hood + 0.012f, half + (0.015f * scale)), look.accent), Vector3.Zero);
            mesh.Pair(Block(new Vector3(f.cabinRear + 0.03f, f.roof, 0.015f * scale), new Vector3(f.cabinFront - 0.03f, f.roof + 0.012f, half + (0.015f * scale)), look.accent), Vector3.Zero);
            mesh.Pair(Block(new Vector3(-f.front + 0.03f, f.hood, 0.015f * scale), new Vector3(f.cabinRear, f.hood + 0.012f, half + (0.015f * scale)), look.accent), Vector3.Zero);
        }

        if (e.HasFlag(CarExtras.SCOOP))
        {
            var x = f.cabinFront + (0.04f * scale);
            mesh.Append(Bevel(new Vector3(x, f.hood, -0.09f * scale), new Vector3(x + (0.2f * scale), f.hood + (0.07f * scale), 0.09f * scale), 0.015f, look.accent, look.accent, look.accent, Dark, look.accent, look.accent));
            mesh.Append(Block(new Vector3(x + (0.2f * scale), f.hood + 0.01f, -0.07f * scale), new Vector3(x + (0.21f * scale), f.hood + (0.06f * scale), 0.07f * scale), Dark));
        }

        if (e.HasFlag(CarExtras.SPOILER))
        {
            var rear = -f.front;
            var top = f.hood + (0.14f * scale);
            mesh.Pair(Block(new Vector3(rear + (0.06f * scale), f.hood, f.halfWidth - (0.1f * scale)), new Vector3(rear + (0.1f * scale), top, f.halfWidth - (0.06f * scale)), Dark), Vector3.Zero);
            mesh.Append(Bevel(new Vector3(rear + 0.005f, top, -f.halfWidth), new Vector3(rear + (0.17f * scale), top + (0.035f * scale), f.halfWidth), 0.01f, look.accent, look.accent, Shade(look.accent, 1.1f), Dark, look.accent, look.accent));
            mesh.Pair(Block(new Vector3(rear + 0.005f, top - (0.03f * scale), f.halfWidth - 0.01f), new Vector3(rear + (0.17f * scale), top + (0.05f * scale), f.halfWidth), look.body), Vector3.Zero);
        }

        if (e.HasFlag(CarExtras.ROOF_LIGHTS))
        {
            var x = f.cabinFront - (0.12f * scale);
            mesh.Append(Block(new Vector3(x - (0.04f * scale), f.roof, -f.halfWidth * 0.75f), new Vector3(x + (0.04f * scale), f.roof + (0.035f * scale), f.halfWidth * 0.75f), Dark));
            for (var i = 0; i < 4; i++)
            {
                var z = (-0.54f + (i * 0.36f)) * f.halfWidth;
                mesh.Add(Block(Vector3.Zero, new Vector3(0.012f, 0.03f * scale, 0.1f * f.halfWidth), i % 3 == 0 ? look.accent : HeadLight), new Vector3(x + (0.04f * scale), f.roof + 0.003f, z - (0.05f * f.halfWidth)));
            }
        }

        if (e.HasFlag(CarExtras.EXHAUST))
        {
            var pipe = CylinderX(0.026f * scale, (f.cabinFront - f.cabinRear) + (0.1f * scale), 6, trim, Dark, Dark);
            mesh.Pair(pipe, new Vector3((f.cabinFront + f.cabinRear) / 2f, 0.11f * scale, f.halfWidth + (0.02f * scale)));
        }

        if (e.HasFlag(CarExtras.BULLBAR))
        {
            var depth = 0.05f * scale;
            foreach (var side in new[] { 1f, -1f })
            {
                var x0 = side > 0 ? f.front : -f.front - depth;
                var x1 = side > 0 ? f.front + depth : -f.front;
                mesh.Append(Block(new Vector3(x0, 0.07f * scale, -f.halfWidth * 0.85f), new Vector3(x1, 0.11f * scale, f.halfWidth * 0.85f), trim));
                mesh.Append(Block(new Vector3(x0, f.hood - (0.02f * scale), -f.halfWidth * 0.7f), new Vector3(x1, f.hood + (0.02f * scale), f.halfWidth * 0.7f), trim));
                mesh.Pair(Block(new Vector3(x0, 0.07f * scale, (f.halfWidth * 0.55f) - 0.015f), new Vector3(x1, f.hood + (0.02f * scale), (f.halfWidth * 0.55f) + 0.015f), trim), Vector3.Zero);
            }
        }
        else if (e.HasFlag(CarExtras.CHROME))
        {
            mesh.Append(Block(new Vector3(f.front - 0.01f, 0.08f * scale, -f.halfWidth * 0.9f), new Vector3(f.front + 0.012f, 0.13f * scale, f.halfWidth * 0.9f), trim));
            mesh.Append(Block(new Vector3(-f.front - 0.012f, 0.08f * scale, -f.halfWidth * 0.9f), new Vector3(-f.front + 0.01f, 0.13f * scale, f.halfWidth * 0.9f), trim));
        }

        if (e.HasFlag(CarExtras.GLOW))
        {
            // the legendary cars ride on a ring of neon: a glowing skirt just above the ground
            mesh.Append(Block(new Vector3(-f.front * 0.85f, 0.03f, -f.halfWidth - 0.012f), new Vector3(f.front * 0.85f, 0.06f * scale, f.halfWidth + 0.012f), Neon));
            mesh.Pair(Block(new Vector3(-f.front * 0.8f, f.hood - (0.07f * scale), f.halfWidth), new Vector3(f.front * 0.8f, f.hood - (0.045f * scale), f.halfWidth + 0.008f), Neon), Vector3.Zero);
        }
    }
}
