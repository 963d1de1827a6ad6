using Microsoft.Xna.Framework;
using RamArena.Engine;
using RamArena.Engine.Hosting;
using RamArena.Engine.Physics;
using RamArena.Engine.Rendering;
using RamArena.Game.Map;

namespace RamArena.Game.Tests.Map;

/// <summary>A headless host with one scene holding a world, optionally a stage map, and a game-angle camera.</summary>
internal sealed class ArenaRig : System.IDisposable
{
    public ArenaRig(int world, int? map = null, bool draw = false)
    {
        Host = new HeadlessHost { DrawOnlyWhenLooked = true };
        WorldRegistry.Register(Host.Runtime.Resources);
        Host.Runtime.Scenes.Register("Arena", _ =>
        {
            World = GameObject.Instantiate(WorldRegistry.WorldPrefix + world);
            if (map is { } number)
            {
                GameObject.Instantiate(WorldRegistry.MapPrefix + number);
            }

            Camera = new GameObject("Main Camera").AddComponent<Camera>();
            Camera.IsMain = true;
            Camera.Orthographic = true;
            Camera.BackgroundColor = WorldTheme.Of(world).Sky;
            Follow(Vector3.Zero, 8.5f);
        });
        Host.Runtime.Scenes.LoadSceneNow("Arena");
        if (draw)
        {
            Host.EnableDrawing();
        }

        Host.Step();
    }

    public HeadlessHost Host { get; }

    public GameObject World { get; private set; } = null!;

    public Camera Camera { get; private set; } = null!;

    /// <summary>Places the camera the way the stage's camera follows the car: 15 up, 15 back, looking down at 45 degrees.</summary>
    public void Follow(Vector3 target, float size)
    {
        Camera.OrthographicSize = size;
        Camera.Transform.Position = target + new Vector3(0f, 15f, -15f);
        Camera.Transform.LookAt(target);
    }

    public void Overview()
    {
        Camera.OrthographicSize = 70f;
        Camera.Transform.Position = new Vector3(0f, 90f, -60f);
        Camera.Transform.LookAt(new Vector3(0f, 0f, 4f));
    }

    /// <summary>A car-sized body driven at a steady speed.</summary>
    public Rigidbody Car(Vector3 at, Vector3 velocity)
    {
        var car = new GameObject("Car");
        car.Tag = "Car";
        car.Transform.Position = at;
        var body = car.AddComponent<Rigidbody>();
        body.Mass = 5f;
        body.Constraints = RigidbodyConstraints.FreezeRotation;
        car.AddComponent<BoxCollider>().Size = new Vector3(1.6f, 1f, 2.6f);
        car.AddComponent<Driver>().Velocity = velocity;
        return body;
    }

    public void Dispose() => Host.Dispose();

    /// <summary>Keeps pushing its body at one velocity, the way the car's drive would.</summary>
    internal sealed class Driver : Behaviour
    {
        public Vector3 Velocity { get; set; }

        protected override void FixedUpdate() => GameObject.GetComponent<Rigidbody>()!.Velocity = Velocity;
    }
}
