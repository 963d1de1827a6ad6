using System;
using Microsoft.Xna.Framework;
using RamArena.Engine.Rendering;

namespace RamArena.Game.Map;

public static partial class WorldDecor
{
    private static readonly Color Trunk = new(130, 84, 48);
    private static readonly Color Snow = new(250, 252, 255);

    private static void Scatter(Mesh mesh, WorldTheme theme)
    {
        var style = (int)theme.Decor;
        for (var i = 0; i < 140; i++)
        {
            var x = -80f + (160f * Unit(i, 1, style));
            var z = -70f + (160f * Unit(i, 2, style));

            // keep clear of the walls, the stands and the passage behind the door; south of the
            // arena, far enough that the tallest tree, laid over the ground by the 45-degree
            // view, still ends short of the near wall
            if (MathF.Abs(x) < ArenaBounds.HalfWidth + 9f && z < ArenaBounds.GateEndZ + 6f && z > -ArenaBounds.HalfLength - 10f)
            {
                continue;
            }

            var size = 0.8f + (0.6f * Unit(i, 3, style));
            var yaw = 360f * Unit(i, 4, style);
            var place = Matrix.CreateScale(size) * Matrix.CreateRotationY(MathHelper.ToRadians(yaw)) * Matrix.CreateTranslation(x, 0f, z);
            var rock = Hash(i, 5, style) % 4 == 0;
            mesh.Append(rock ? Rock(theme) : Plant(theme, Hash(i, 6, style)), place);
        }

        // low bushes or rocks hug the outside of the near wall, where the camera looks down on them
        for (var i = 0; i < 16; i++)
        {
            var x = -ArenaBounds.HalfWidth + 2f + (i * 4.3f);
            var z = -ArenaBounds.HalfLength - 2.6f - (1.2f * Unit(i, 7, style));
            var place = Matrix.CreateScale(0.6f + (0.3f * Unit(i, 8, style))) * Matrix.CreateTranslation(x, 0f, z);
            mesh.Append(i % 3 == 0 ? Rock(theme) : Bush(theme), place);
        }
    }

    private static Mesh Plant(WorldTheme theme, int seed) => theme.Decor switch
    {
        DecorStyle.DESERT => Cactus(theme, seed),
        DecorStyle.SNOW => Pine(theme, snowy: true),
        _ => seed % 3 == 0 ? Pine(theme, snowy: false) : RoundTree(theme),
    };

    private static Mesh RoundTree(WorldTheme theme)
    {
        var tree = new Mesh("Tree");
        tree.Append(MeshBuilder.Cylinder(0.35f, 2f, 6, Trunk), Matrix.CreateTranslation(0f, 1f, 0f));
        tree.Append(MeshBuilder.Sphere(1.8f, 7, 5, theme.Foliage, theme.FoliageDark), Matrix.CreateTranslation(0f, 3.2f, 0f));
        return tree;
    }

    private static Mesh Pine(WorldTheme theme, bool snowy)
    {
        var tree = new Mesh("Pine");
        tree.Append(MeshBuilder.Cylinder(0.3f, 1.2f, 6, Trunk), Matrix.CreateTranslation(0f, 0.6f, 0f));
        for (var k = 0; k < 3; k++)
        {
            var r = 1.9f - (k * 0.5f);
            tree.Append(MeshBuilder.Cone(r, 1.8f, 7, k % 2 == 0 ? theme.Foliage : theme.FoliageDark), Matrix.CreateTranslation(0f, 1.8f + (k * 1.1f), 0f));
        }

        if (snowy)
        {
            tree.Append(MeshBuilder.Cone(0.75f, 0.8f, 7, Snow), Matrix.CreateTranslation(0f, 4.35f, 0f));
        }

        return tree;
    }

    private static Mesh Cactus(WorldTheme theme, int seed)
    {
        var cactus = new Mesh("Cactus");
        cactus.Append(MeshBuilder.Cylinder(0.45f, 3.4f, 7, theme.Foliage), Matrix.CreateTranslation(0f, 1.7f, 0f));
        var side = seed % 2 == 0 ? 1f : -1f;
        cactus.Append(MeshBuilder.Cylinder(0.3f, 0.8f, 6, theme.FoliageDark), Matrix.CreateRotationZ(MathHelper.PiOver2) * Matrix.CreateTranslation(side * 0.7f, 1.6f, 0f));
        cactus.Append(MeshBuilder.Cylinder(0.3f, 1.2f, 6, theme.Foliage), Matrix.CreateTranslation(side * 1.05f, 2.1f, 0f));
        cactus.Append(MeshBuilder.Cylinder(0.25f, 0.6f, 6, theme.FoliageDark), Matrix.CreateRotationZ(MathHelper.PiOver2) * Matrix.CreateTranslation(-side * 0.6f, 2.3f, 0f));
        cactus.Append(MeshBuilder.Cylinder(0.25f, 0.8f, 6, theme.Foliage), Matrix.CreateTranslation(-side * 0.85f, 2.7f, 0f));
        return cactus;
    }

    private static Mesh Rock(WorldTheme theme)
    {
        var rock = new Mesh("Rock");
        var dark = Color.Lerp(theme.Rock, Color.Black, 0.25f);
        rock.Append(MeshBuilder.Sphere(1.2f, 6, 4, theme.Rock, dark), Matrix.CreateScale(1.3f, 0.8f, 1f) * Matrix.CreateTranslation(0f, 0.6f, 0f));
        rock.Append(MeshBuilder.Sphere(0.7f, 5, 4, dark, theme.Rock), Matrix.CreateTranslation(1.1f, 0.4f, 0.4f));
        if (theme.Decor == DecorStyle.SNOW)
        {
            rock.Append(MeshBuilder.Sphere(0.9f, 6, 3, Snow), Matrix.CreateScale(1.3f, 0.4f, 1f) * Matrix.CreateTranslation(0f, 1.15f, 0f));
        }

        return rock;
    }

    private static Mesh Bush(WorldTheme theme)
    {
        var bush = new Mesh("Bush");
        var leaf = theme.Decor == DecorStyle.SNOW ? Snow : theme.Foliage;
        bush.Append(MeshBuilder.Sphere(0.9f, 6, 4, leaf, theme.FoliageDark), Matrix.CreateTranslation(0f, 0.6f, 0f));
        bush.Append(MeshBuilder.Sphere(0.6f, 6, 4, theme.FoliageDark, leaf), Matrix.CreateTranslation(0.8f, 0.4f, 0.2f));
        return bush;
    }
}
