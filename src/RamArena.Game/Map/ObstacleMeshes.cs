using System;
using Microsoft.Xna.Framework;
using RamArena.Engine.Rendering;

namespace RamArena.Game.Map;

/// <summary>Toy-like meshes of the obstacle pieces, standing on y = 0 and centred on their footprint.</summary>
public static class ObstacleMeshes
{
    private static readonly Color Wood = new(222, 160, 88);
    private static readonly Color WoodDark = new(160, 98, 44);
    private static readonly Color BarrelRed = new(226, 62, 52);
    private static readonly Color BarrelBand = new(255, 214, 70);
    private static readonly Color Rubber = new(52, 54, 64);
    private static readonly Color RubberRim = new(236, 236, 240);
    private static readonly Color Concrete = new(214, 214, 206);
    private static readonly Color ConcreteDark = new(160, 162, 158);
    private static readonly Color Hazard = new(255, 196, 30);
    private static readonly Color HazardDark = new(40, 40, 48);
    private static readonly Color BlockStripe = new(232, 70, 60);
    private static readonly Color RampTop = new(255, 170, 40);
    private static readonly Color RampSide = new(196, 110, 20);

    /// <summary>How tall each piece stands: low ramps and blocks can be seen over, pillars cannot.</summary>
    public static float HeightOf(ObstacleKind kind) => kind switch
    {
        ObstacleKind.CRATE => 1.8f,
        ObstacleKind.BARREL => 1.6f,
        ObstacleKind.TYRES => 1.4f,
        ObstacleKind.PILLAR => 4f,
        ObstacleKind.BLOCK => 1.3f,
        ObstacleKind.RAMP => 1.1f,
        _ => 1f,
    };

    /// <summary>The piece's mesh in its own frame (footprint along x and z).</summary>
    public static Mesh Build(MapObstacle piece)
    {
        var h = HeightOf(piece.Kind);
        return piece.Kind switch
        {
            ObstacleKind.CRATE => Crate(piece.Width, h),
            ObstacleKind.BARREL => Barrel(piece.Radius, h),
            ObstacleKind.TYRES => Tyres(piece.Radius, h),
            ObstacleKind.PILLAR => Pillar(piece.Radius, h),
            ObstacleKind.BLOCK => Block(piece.Width, piece.Depth, h),
            ObstacleKind.RAMP => Ramp(piece.Width, piece.Depth, h),
            _ => MeshBuilder.Box(new Vector3(piece.Width, h, piece.Depth), Color.Magenta),
        };
    }

    private static Mesh Crate(float side, float h)
    {
        var mesh = new Mesh("Crate");
        mesh.Append(MeshBuilder.BevelBox(new Vector3(side, h, side), 0.12f, Wood, Wood, Wood, Wood, Wood, Wood, WoodDark), Up(h / 2f));

        // the dark slats across each face read as a wooden crate from the game's angle
        var slat = 0.18f;
        mesh.Append(MeshBuilder.Box(new Vector3(side + 0.04f, slat, side + 0.04f), WoodDark), Up(h * 0.78f));
        mesh.Append(MeshBuilder.Box(new Vector3(side + 0.04f, slat, side + 0.04f), WoodDark), Up(h * 0.22f));
        mesh.Append(MeshBuilder.Box(new Vector3(side * 0.2f, 0.04f, side * 0.92f), WoodDark), Matrix.CreateRotationY(MathF.PI / 4f) * Up(h + 0.01f));
        return mesh;
    }

    private static Mesh Barrel(float r, float h)
    {
        var mesh = new Mesh("Barrel");
        mesh.Append(MeshBuilder.Cylinder(r, h, 10, BarrelRed), Up(h / 2f));
        mesh.Append(MeshBuilder.Cylinder(r * 1.04f, h * 0.12f, 10, BarrelBand), Up(h * 0.3f));
        mesh.Append(MeshBuilder.Cylinder(r * 1.04f, h * 0.12f, 10, BarrelBand), Up(h * 0.72f));
        mesh.Append(MeshBuilder.Cylinder(r * 0.3f, 0.08f, 6, HazardDark), Matrix.CreateTranslation(r * 0.45f, h + 0.02f, 0f));
        return mesh;
    }

    private static Mesh Tyres(float r, float h)
    {
        var mesh = new Mesh("Tyres");
        const int Stack = 3;
        var each = h / Stack;
        for (var i = 0; i < Stack; i++)
        {
            mesh.Append(MeshBuilder.Cylinder(r, each * 0.92f, 10, Rubber), Up((each * i) + (each / 2f)));
        }

        mesh.Append(MeshBuilder.Cylinder(r * 0.55f, 0.04f, 10, RubberRim), Up(h + 0.01f));
        mesh.Append(MeshBuilder.Cylinder(r * 0.42f, 0.06f, 10, Rubber), Up(h + 0.02f));
        return mesh;
    }

    private static Mesh Pillar(float r, float h)
    {
        var mesh = new Mesh("Pillar");
        mesh.Append(MeshBuilder.Cylinder(r * 1.12f, 0.4f, 8, ConcreteDark), Up(0.2f));
        mesh.Append(MeshBuilder.Cylinder(r, h, 8, Concrete), Up(h / 2f));
        mesh.Append(MeshBuilder.Cylinder(r * 1.02f, 0.35f, 8, Hazard), Up(1.0f));
        mesh.Append(MeshBuilder.Cylinder(r * 1.02f, 0.35f, 8, HazardDark), Up(1.35f));
        mesh.Append(MeshBuilder.Cylinder(r * 1.02f, 0.35f, 8, Hazard), Up(1.7f));
        mesh.Append(MeshBuilder.Cylinder(r * 1.14f, 0.3f, 8, ConcreteDark), Up(h - 0.15f));
        return mesh;
    }

    private static Mesh Block(float w, float d, float h)
    {
        var mesh = new Mesh("Block");
        mesh.Append(MeshBuilder.BevelBox(new Vector3(w, h, d), 0.15f, Concrete, Concrete, Concrete, ConcreteDark, Concrete, Concrete, ConcreteDark), Up(h / 2f));

        // red and white bands along the long side, like a track barrier
        var along = w >= d;
        var length = along ? w : d;
        var bands = Math.Max(1, (int)(length / 1.6f));
        for (var i = 0; i < bands; i += 2)
        {
            var offset = ((i + 0.5f) * length / bands) - (length / 2f);
            var size = along ? new Vector3((length / bands) * 0.98f, h * 0.35f, d + 0.04f) : new Vector3(w + 0.04f, h * 0.35f, (length / bands) * 0.98f);
            var at = along ? new Vector3(offset, h * 0.55f, 0f) : new Vector3(0f, h * 0.55f, offset);
            mesh.Append(MeshBuilder.Box(size, BlockStripe), Matrix.CreateTranslation(at));
        }

        return mesh;
    }

    private static Mesh Ramp(float w, float d, float h)
    {
        var mesh = new Mesh("Ramp");
        mesh.Append(MeshBuilder.Wedge(new Vector3(w, h, d), RampTop, RampSide, RampSide, RampSide, RampSide), Up(h / 2f));

        // chevrons on the slope show which way it climbs
        var slope = MathF.Atan2(h, d);
        for (var i = 0; i < 2; i++)
        {
            var t = 0.3f + (0.35f * i);
            var stripe = MeshBuilder.Box(new Vector3(w * 0.7f, 0.04f, d * 0.08f), HazardDark);
            mesh.Append(stripe, Matrix.CreateRotationX(-slope) * Matrix.CreateTranslation(0f, (h * t) + 0.03f, (d * t) - (d / 2f)));
        }

        return mesh;
    }

    private static Matrix Up(float y) => Matrix.CreateTranslation(0f, y, 0f);
}
