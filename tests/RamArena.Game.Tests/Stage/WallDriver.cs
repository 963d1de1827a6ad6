using System;
using System.Collections.Generic;
using System.Linq;
using Microsoft.Xna.Framework;
using Microsoft.Xna.Framework.Input;
using RamArena.Engine;
using RamArena.Engine.Hosting;
using RamArena.Engine.Physics;
using RamArena.Engine.Rendering;
using RamArena.Game.App;
using RamArena.Game.Stage;
using RamArena.Game.Tests.App;

namespace RamArena.Game.Tests.Stage;

/// <summary>
/// Drives a stage's car round a path with the arrow keys, as a player holding left or right
/// would: it aims at a point a few units ahead on the path and steers towards it.
/// </summary>
internal sealed class WallDriver
{
    private const float LookAhead = 4f;
    private const float Reached = 3f;

    private readonly GameScene stage;
    private readonly IReadOnlyList<Vector2> path;
    private int leg;
    private readonly HeldKey key;

    public WallDriver(HeadlessHost host, GameScene stage, IReadOnlyList<Vector2> path)
    {
        key = new HeldKey(host);
        this.stage = stage;
        this.path = path;
    }

    /// <summary>Starts a run's first stage in a world with no enemies and no obstacles, and gives it its first touch.</summary>
    public static GameScene StartAlone(GameHost game, int world)
    {
        game.RunUntilScene(SceneNames.CarSetting);
        var stage = game.StartRun(world);
        game.Host.RunFor(1.5f);

        // nobody else on the road, and no obstacles in the car's way
        stage.createCount = stage.goalCount;
        foreach (var piece in GameObject.FindObjectsOfType<MeshRenderer>().Where(r => r.GameObject.Name == "MapMesh"))
        {
            GameObject.Destroy(piece.Transform.Parent!.GameObject);
        }

        game.Host.Key(Keys.Right, true);
        game.Host.Step();
        game.Host.Key(Keys.Right, false);
        return stage;
    }

    /// <summary>Whether the last corner of the path has been reached.</summary>
    public bool Done => leg >= path.Count - 1;

    /// <summary>One frame of steering.</summary>
    public void Drive()
    {
        var car = stage.playerObject!.Transform.Position;
        var at = new Vector2(car.X, car.Z);
        while (!Done && Vector2.Distance(at, path[leg + 1]) < Reached)
        {
            leg++;
        }

        if (Done)
        {
            key.Hold(null);
            return;
        }

        var target = Ahead(at);
        var to = target - at;

        // the heading of angle a is (-cos a, 0, sin a)
        var wanted = MathHelper.ToDegrees(MathF.Atan2(to.Y, -to.X));
        var delta = GameUtils.angleConvertPositiveNumber(wanted - stage.nowAngle);
        if (delta > 180f)
        {
            delta -= 360f;
        }

        key.Hold(delta > 3f ? Keys.Right : delta < -3f ? Keys.Left : null);
    }

    public void Release() => key.Hold(null);

    // the point LookAhead further along the path than the car's own spot on the current leg
    private Vector2 Ahead(Vector2 at)
    {
        var a = path[leg];
        var b = path[leg + 1];
        var along = b - a;
        var length = along.Length();
        var t = Math.Clamp(Vector2.Dot(at - a, along) / (length * length), 0f, 1f);
        var left = LookAhead - ((1f - t) * length);
        if (left <= 0f || leg + 2 >= path.Count)
        {
            return a + (along * Math.Min(1f, t + (LookAhead / length)));
        }

        var next = path[leg + 2] - b;
        return b + (Vector2.Normalize(next) * Math.Min(left, next.Length()));
    }


    /// <summary>Notes where the car it sits on touches anything but another car.</summary>
    internal sealed class Hits : Behaviour
    {
        public List<Vector3>? Seen { get; set; }

        protected override void OnCollisionEnter(Collision collision)
        {
            if (collision.Tag != "Car")
            {
                Seen?.Add(collision.Contacts.Length > 0 ? collision.Contacts[0].Point : collision.Transform.Position);
            }
        }
    }
}
