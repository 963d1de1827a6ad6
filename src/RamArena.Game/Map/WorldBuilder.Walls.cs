using System;
using Microsoft.Xna.Framework;
using RamArena.Engine;
using RamArena.Engine.Physics;
using RamArena.Engine.Rendering;

namespace RamArena.Game.Map;

public static partial class WorldBuilder
{
    private static readonly Color LockYellow = new(255, 200, 30);
    private static readonly Color LockSteel = new(120, 126, 140);
    private static readonly Color BannerDark = new(30, 30, 40);

    private static void BuildWalls(GameObject root, WorldTheme theme)
    {
        var walls = new GameObject("Walls", root.Transform);
        var look = new Mesh("Walls");
        var w = ArenaBounds.HalfWidth;
        var l = ArenaBounds.HalfLength;
        var t = ArenaBounds.WallThickness;
        var door = ArenaBounds.DoorHalfWidth;
        var gateEnd = ArenaBounds.GateEndZ;

        // each run is (from, to) along one line and the way out of the arena; the inner face
        // sits on the arena's edge; the near one is a kerb, since it stands between the camera
        // and the car
        var south = new Vector2(0f, -1f);
        var north = new Vector2(0f, 1f);
        var west = new Vector2(-1f, 0f);
        var east = new Vector2(1f, 0f);
        WallRun(walls, look, theme, new Vector2(-w - t, -l - (t / 2f)), new Vector2(w + t, -l - (t / 2f)), south, ArenaBounds.NearWallHeight);
        WallRun(walls, look, theme, new Vector2(-w - (t / 2f), -l), new Vector2(-w - (t / 2f), l), west);
        WallRun(walls, look, theme, new Vector2(w + (t / 2f), -l), new Vector2(w + (t / 2f), l), east);
        WallRun(walls, look, theme, new Vector2(-w - t, l + (t / 2f)), new Vector2(-door - t, l + (t / 2f)), north);
        WallRun(walls, look, theme, new Vector2(door + t, l + (t / 2f)), new Vector2(w + t, l + (t / 2f)), north);

        // the exit passage behind the door, closed at its end so nothing leaves the world
        WallRun(walls, look, theme, new Vector2(-door - (t / 2f), l), new Vector2(-door - (t / 2f), gateEnd), west);
        WallRun(walls, look, theme, new Vector2(door + (t / 2f), l), new Vector2(door + (t / 2f), gateEnd), east);
        WallRun(walls, look, theme, new Vector2(-door - t, gateEnd + (t / 2f)), new Vector2(door + t, gateEnd + (t / 2f)), north);

        // gate posts and the banner over the door; the posts stand on the wall's end, clear of
        // the arena, so a car passing under them is never hidden
        foreach (var side in new[] { -1f, 1f })
        {
            look.Append(MeshBuilder.BevelBox(new Vector3(t, 5f, t - 0.1f), 0.15f, theme.WallCap), Matrix.CreateTranslation(side * (door + (t / 2f)), 2.5f, l + (t / 2f) + 0.05f));
            look.Append(MeshBuilder.Cone(0.9f, 1f, 4, theme.WallB), Matrix.CreateRotationY(MathHelper.PiOver4) * Matrix.CreateTranslation(side * (door + (t / 2f)), 5.5f, l + (t / 2f)));
        }

        look.Append(MeshBuilder.BevelBox(new Vector3((2f * door) + 2f, 1.4f, 0.6f), 0.12f, theme.WallA), Matrix.CreateTranslation(0f, 4.2f, l + (t / 2f)));
        for (var i = 0; i < 8; i++)
        {
            var square = MeshBuilder.Box(new Vector3(0.6f, 0.6f, 0.05f), i % 2 == 0 ? BannerDark : Color.White);
            var x = -2.1f + (i * 0.6f);
            look.Append(square, Matrix.CreateTranslation(x, 4.5f, l + (t / 2f) - 0.32f));
            look.Append(MeshBuilder.Box(new Vector3(0.6f, 0.6f, 0.05f), i % 2 == 0 ? Color.White : BannerDark), Matrix.CreateTranslation(x, 3.9f, l + (t / 2f) - 0.32f));
        }

        var renderer = new GameObject("WallMesh", walls.Transform).AddComponent<MeshRenderer>();
        renderer.Mesh = look;
        renderer.OwnsMesh = true;
        renderer.Outline = true;
    }

    // a straight wall: one static box for the solver, as high as the wall is drawn, and
    // striped blocks under a cap for the eye. The drawn wall stands a hair back from the solid
    // face and its cap overhangs only outwards, so the wall's outline never laps over a car
    // pressed against it: seen from the camera, anything over the car's side hides it.
    private static void WallRun(GameObject walls, Mesh look, WorldTheme theme, Vector2 from, Vector2 to, Vector2 outward, float height = ArenaBounds.WallHeight)
    {
        const float inset = 0.08f;
        const float lip = 0.1f;
        var t = ArenaBounds.WallThickness;
        // a low kerb shows its striped top; a tall wall wears a cap
        var capHeight = height < 1f ? 0f : 0.25f;
        var h = height - capHeight;
        var along = to - from;
        var length = along.Length();
        var alongX = MathF.Abs(along.X) > MathF.Abs(along.Y);
        var centre = (from + to) / 2f;

        var holder = new GameObject("Wall", walls.Transform);
        holder.Transform.LocalPosition = new Vector3(centre.X, height / 2f, centre.Y);
        holder.AddComponent<BoxCollider>().Size = alongX ? new Vector3(length, height, t) : new Vector3(t, height, length);

        var blocks = Math.Max(1, (int)MathF.Round(length / 3f));
        var step = length / blocks;
        var back = outward * (inset / 2f);
        for (var i = 0; i < blocks; i++)
        {
            var at = from + (along * ((i + 0.5f) / blocks)) + back;
            var size = alongX ? new Vector3(step, h, t - inset) : new Vector3(t - inset, h, step);
            look.Append(MeshBuilder.Box(size, i % 2 == 0 ? theme.WallA : theme.WallB), Matrix.CreateTranslation(at.X, h / 2f, at.Y));
        }

        if (capHeight > 0f)
        {
            var capWidth = t - inset + lip;
            var capAt = centre + (outward * ((inset + lip) / 2f));
            var cap = alongX ? new Vector3(length + 0.1f, capHeight, capWidth) : new Vector3(capWidth, capHeight, length + 0.1f);
            look.Append(MeshBuilder.Box(cap, theme.WallCap), Matrix.CreateTranslation(capAt.X, h + (capHeight / 2f), capAt.Y));
        }
    }

    // the barrier collider and, apart from it, the lock the player sees; the stage removes both when the door opens
    private static GameObject BuildDoor(GameObject root, WorldTheme theme)
    {
        var l = ArenaBounds.HalfLength;
        var t = ArenaBounds.WallThickness;
        var span = 2f * ArenaBounds.DoorHalfWidth;

        var barrier = new GameObject(DoorLockColliderName, root.Transform);
        barrier.Transform.LocalPosition = new Vector3(0f, ArenaBounds.WallHeight / 2f, l + (t / 2f));
        barrier.AddComponent<BoxCollider>().Size = new Vector3(span, ArenaBounds.WallHeight, t);

        var doorLock = new GameObject(DoorLockName, root.Transform);
        var look = new Mesh("DoorLock");
        for (var i = 0; i < 6; i++)
        {
            var x = -span / 2f + ((i + 0.5f) * span / 6f);
            var color = i % 2 == 0 ? theme.WallA : Color.White;
            look.Append(MeshBuilder.BevelBox(new Vector3(span / 6f, 0.45f, 0.4f), 0.06f, color), Matrix.CreateTranslation(x, 0.55f, l + (t / 2f)));
            look.Append(MeshBuilder.BevelBox(new Vector3(span / 6f, 0.45f, 0.4f), 0.06f, color == Color.White ? theme.WallA : Color.White), Matrix.CreateTranslation(x, 1.25f, l + (t / 2f)));
        }

        // a big padlock in the middle says "closed" at a glance
        look.Append(MeshBuilder.Ring(0.55f, 0.14f, 12, 4, LockSteel), Matrix.CreateRotationX(MathHelper.PiOver2) * Matrix.CreateTranslation(0f, 2.05f, l + (t / 2f) - 0.3f));
        look.Append(MeshBuilder.BevelBox(new Vector3(1.5f, 1.2f, 0.5f), 0.12f, LockYellow), Matrix.CreateTranslation(0f, 1.35f, l + (t / 2f) - 0.35f));
        look.Append(MeshBuilder.Box(new Vector3(0.22f, 0.45f, 0.05f), BannerDark), Matrix.CreateTranslation(0f, 1.3f, l + (t / 2f) - 0.62f));
        var renderer = doorLock.AddComponent<MeshRenderer>();
        renderer.Mesh = look;
        renderer.OwnsMesh = true;
        renderer.Outline = true;
        return doorLock;
    }
}
