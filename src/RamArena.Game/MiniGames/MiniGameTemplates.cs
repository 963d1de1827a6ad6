using Microsoft.Xna.Framework;
using RamArena.Engine;
using RamArena.Engine.Rendering;
using RamArena.Game.Cars;
using RamArena.Game.Map;

namespace RamArena.Game.MiniGames;

/// <summary>The racer's car, by the key the race scenes build it with.</summary>
public static class MiniGameTemplates
{
    public const string RECER_KEY = "Object/Recer";

    /// <summary>The bet race's marker under the chosen racer: gold, so it never reads as the player's green.</summary>
    public static readonly Color SelectColor = new(255, 210, 40, 240);

    public static void Register(ResourceRegistry resources) => resources.RegisterTemplate(RECER_KEY, BuildRecer);

    private static GameObject BuildRecer(Transform? parent)
    {
        var root = CarTemplates.Build<Recer>(parent, CarTuning.Standard);
        root.Name = "Recer";
        var racer = root.GetComponent<Recer>()!;
        var marker = new GameObject("SelectImage", racer.modelObject!.Transform);
        var ring = marker.AddComponent<GroundDecal>();
        ring.Size = new Vector2(DriverTemplates.PLAYER_MARK_SIZE + 0.6f, DriverTemplates.PLAYER_MARK_SIZE + 0.6f);
        ring.Color = SelectColor;
        ring.Sprite = Resources.Load<Sprite>(EffectSprites.PlayerMark);
        marker.AddComponent<PlayerMark>().ring = ring;
        marker.SetActive(false);
        racer.selectImage = marker;
        return root;
    }
}
