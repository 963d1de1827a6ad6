using System.Globalization;
using Microsoft.Xna.Framework;
using RamArena.Engine;
using RamArena.Engine.Rendering;
using RamArena.Game.Stage;

namespace RamArena.Game.Map;

/// <summary>Builds the stones, marks, lanes and bursts of each world from its hazard table, under the keys the stone manager loads.</summary>
public static partial class HazardTemplates
{
    public const string DROP_STONE_KEY = "Hazards/DropStone";
    public const string MOVE_STONE_KEY = "Hazards/MoveStone";
    public const string IMPACT_KEY = "Hazards/StoneImpact";
    public const string MOVE_WARNING_KEY = "Hazards/MoveStoneWarning";
    public const string DROP_MARKER_KEY = "Hazards/DropStoneMarker";
    public const string MESH_KEY = "Hazards/Mesh";

    /// <summary>How wide a rolling stone's lit lane is.</summary>
    public const float LANE_WIDTH = 3f;

    public static readonly Color WarningRed = new(255, 60, 40);

    public static void Register(ResourceRegistry resources)
    {
        for (var look = StoneLook.METEOR; look <= StoneLook.SNOWBALL; look++)
        {
            var l = look;
            resources.RegisterAsset(meshKey(l), () => HazardModels.Build(l));
        }

        for (var world = 1; world <= MapHazards.Worlds.Count; world++)
        {
            var hazards = MapHazards.Worlds[world - 1];
            var n = world.ToString(CultureInfo.InvariantCulture);
            if (hazards.falling is { } falling)
            {
                resources.RegisterTemplate(DROP_STONE_KEY + n, p => dropStone(p, falling));
            }

            if (hazards.rolling is { } rolling)
            {
                resources.RegisterTemplate(MOVE_STONE_KEY + n, p => moveStone(p, rolling));
            }

            resources.RegisterTemplate(IMPACT_KEY + n, p => impact(p, hazards));
        }

        resources.RegisterTemplate(MOVE_WARNING_KEY, moveWarning);
        resources.RegisterTemplate(DROP_MARKER_KEY, dropMarker);
    }

    /// <summary>Gives the manager its per-world template lists, an empty entry where a world lacks a kind.</summary>
    public static void fillWorldLists(MapStoneManager manager)
    {
        for (var world = 1; world <= MapHazards.Worlds.Count; world++)
        {
            var n = world.ToString(CultureInfo.InvariantCulture);
            manager.listWorldByMoveStone.Add(Resources.LoadTemplate(MOVE_STONE_KEY + n));
            manager.listWorldByDropStone.Add(Resources.LoadTemplate(DROP_STONE_KEY + n));
            manager.listWorldbyParticle.Add(Resources.LoadTemplate(IMPACT_KEY + n));
        }
    }

    private static string meshKey(StoneLook look) => MESH_KEY + (int)look;

    private static MeshRenderer body(GameObject root, StoneLook look)
    {
        var o = new GameObject("Body", root.Transform);
        var mesh = o.AddComponent<MeshRenderer>();
        mesh.Mesh = Resources.Load<Mesh>(meshKey(look));
        mesh.Outline = true;
        mesh.OutlineWidth = 4f;
        mesh.OutlineColor = Color.Black;
        return mesh;
    }

    private static ParticleSystem tail(Transform parent, Color start, float size)
    {
        var p = new GameObject("Tail", parent).AddComponent<ParticleSystem>();
        p.PlayOnAwake = false;
        p.RateOverTime = 30f;
        p.MaxParticles = 40;
        p.StartLifetime = new FloatRange(0.35f, 0.6f);
        p.StartSpeed = new FloatRange(0.3f, 0.8f);
        p.StartSize = new FloatRange(size * 0.6f, size);
        p.SizeOverLifetime = 0.3f;
        p.StartColor = start;
        p.EndColor = start with { A = 0 };
        p.ShapeRadius = 0.4f;
        p.Sprite = Resources.Load<Sprite>(EffectSprites.Puff);
        return p;
    }

    private static GameObject dropStone(Transform? parent, HazardStone kind)
    {
        var root = new GameObject("DropStone", parent);
        var stone = root.AddComponent<DropStone>();
        stone.damagePer = kind.damagePer;
        stone.meshRenderer = body(root, kind.look);
        var fiery = kind.look == StoneLook.METEOR;
        stone.tailParticle = tail(root.Transform, fiery ? new Color(255, 150, 40, 230) : new Color(240, 240, 240, 200), 0.8f);
        return root;
    }

    private static GameObject moveStone(Transform? parent, HazardStone kind)
    {
        var root = new GameObject("MoveStone", parent);
        var stone = root.AddComponent<MoveStone>();
        stone.damagePer = kind.damagePer;
        stone.scale = kind.snowball;
        stone.radius = kind.snowball ? 0.1f : 1f;
        stone.body = body(root, kind.look).Transform;
        stone.tailParticle = tail(root.Transform, kind.snowball ? new Color(255, 255, 255, 220) : new Color(210, 170, 120, 200), kind.snowball ? 0.06f : 0.7f);
        return root;
    }

    private static GameObject impact(Transform? parent, MapHazards hazards)
    {
        var root = new GameObject("StoneImpact", parent);
        var burst = root.AddComponent<StoneImpact>();
        burst.chips = spray(root.Transform, "Chips", hazards.impactChips, 0.22f, 6f, 14f);
        burst.dust = spray(root.Transform, "Dust", hazards.impactDust, 0.9f, 1.5f, 0f);
        return root;
    }

    private static ParticleSystem spray(Transform parent, string name, Color colour, float size, float speed, float gravity)
    {
        var p = new GameObject(name, parent).AddComponent<ParticleSystem>();
        p.PlayOnAwake = false;
        p.RateOverTime = 0f;
        p.Loop = false;
        p.MaxParticles = 24;
        p.StartLifetime = new FloatRange(0.4f, 0.8f);
        p.StartSpeed = new FloatRange(speed * 0.5f, speed);
        p.StartSize = new FloatRange(size * 0.6f, size);
        p.SizeOverLifetime = gravity > 0f ? 0.6f : 2f;
        p.StartColor = colour;
        p.EndColor = colour with { A = 0 };
        p.Gravity = gravity;
        p.ShapeRadius = 0.6f;
        p.Sprite = Resources.Load<Sprite>(gravity > 0f ? EffectSprites.Glow : EffectSprites.Puff);
        return p;
    }

    // a lane across the whole map with arrowheads down it, pointing the way the stone rolls; laid
    // under the player's ring so the ring keeps its colour when the car is in the lane
    private static GameObject moveWarning(Transform? parent)
    {
        var root = new GameObject("MoveStoneWarning", parent);
        var warning = root.AddComponent<MoveStoneWarning>();
        // in short pieces, each sorted on its own, so the piece under a car is drawn before the car's ring
        const int pieces = 8;
        var length = 2f * ArenaBounds.HalfLength / pieces;
        for (var i = 0; i < pieces; i++)
        {
            var lane = new GameObject("Lane", root.Transform).AddComponent<GroundDecal>();
            lane.Transform.LocalPosition = new Vector3(0f, 0f, -ArenaBounds.HalfLength + ((i + 0.5f) * length));
            lane.Size = new Vector2(LANE_WIDTH, length);
            lane.Color = WarningRed;
            lane.Height = 0.011f;
            if (i == 0)
            {
                warning.selfSprite = lane;
                warning.selfAlpha = 0.5f;
            }
            else
            {
                warning.listWarnings.Add(lane);
                warning.fullAlphas.Add(0.5f);
            }
        }

        var arrow = HudSprites.Get(HudSprites.ChevronRight);
        for (var z = ArenaBounds.HalfLength - 4f; z > -ArenaBounds.HalfLength; z -= 8f)
        {
            var head = new GameObject("Chevron", root.Transform).AddComponent<GroundDecal>();
            head.Transform.LocalPosition = new Vector3(0f, 0f, z);
            head.Size = new Vector2(LANE_WIDTH * 0.8f);
            head.Sprite = arrow;
            head.Color = new Color(255, 230, 200);
            head.Rotation = 90f;
            head.Height = 0.014f;
            warning.listWarnings.Add(head);
            warning.fullAlphas.Add(0.85f);
        }

        return root;
    }

    // a red target ring with a dark shadow in it, which darkens as the stone comes
    private static GameObject dropMarker(Transform? parent)
    {
        var root = new GameObject("DropStoneMarker", parent);
        root.AddComponent<DropMarker>();
        var shadow = new GameObject("Shadow", root.Transform).AddComponent<GroundDecal>();
        shadow.Sprite = Resources.Load<Sprite>(EffectSprites.Scorch);
        shadow.Size = new Vector2(2f);
        shadow.Color = new Color(40, 20, 20, 150);
        shadow.Height = 0.011f;
        var ring = new GameObject("Ring", root.Transform).AddComponent<GroundDecal>();
        ring.Sprite = Resources.Load<Sprite>(EffectSprites.Ring);
        ring.Size = new Vector2(2.4f);
        ring.Color = WarningRed;
        ring.Height = 0.014f;
        return root;
    }
}
