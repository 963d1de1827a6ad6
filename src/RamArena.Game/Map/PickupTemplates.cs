using System;
using Microsoft.Xna.Framework;
using RamArena.Engine;
using RamArena.Engine.Physics;
using RamArena.Engine.Rendering;
using RamArena.Game.App;
using RamArena.Game.Weapons;

namespace RamArena.Game.Map;

/// <summary>Registers the pickups: orb and coin, dropped item and key, oil can and mine, with their pictures and meshes.</summary>
public static class PickupTemplates
{
    public const string DROP_SUB_KEY = "Object/DropSubObject";
    public const string DROP_ITEM_KEY = "Object/DropItemObject";
    public const string OIL_KEY = "Object/OilObject";
    public const string MINE_KEY = "Object/MineItem";

    public const string OIL_MESH_KEY = "Models/Pickup/OilCan";
    public const string MINE_MESH_KEY = "Models/Pickup/Mine";
    public const string MINE_LIGHT_MESH_KEY = "Models/Pickup/MineLight";

    private static readonly Color DiscGlow = new(255, 226, 90, 220);
    private static readonly Color RingColour = new(255, 250, 210, 230);

    public static void Register(ResourceRegistry resources)
    {
        PickupSprites.Register(resources);
        resources.RegisterTemplate(DROP_SUB_KEY, dropSubObject);
        resources.RegisterTemplate(DROP_ITEM_KEY, dropItem);
        resources.RegisterTemplate(OIL_KEY, oilCan);
        resources.RegisterTemplate(MINE_KEY, mine);
        resources.RegisterAsset(OIL_MESH_KEY, PickupModels.OilCan);
        resources.RegisterAsset(MINE_MESH_KEY, PickupModels.Mine);
        resources.RegisterAsset(MINE_LIGHT_MESH_KEY, PickupModels.MineLight);
        resources.RegisterAsset(DropItem.PICTURE_PREFIX + DropItem.KEY_NORMAL, () => PickupModels.Key(true));
        resources.RegisterAsset(DropItem.PICTURE_PREFIX + DropItem.KEY_UNIQUE, () => PickupModels.Key(false));
        for (var t = ItemType.TYPE_TIRE; t <= ItemType.TYPE_SOUND_DROP_PERCENT; t++)
        {
            // a dropped item wears the model it has on a car, at the rank it drops in
            var path = ItemUtils.getItemPath(t, ItemRank.RANK_NORMAL, false);
            resources.RegisterAsset(DropItem.PICTURE_PREFIX + DropItem.pictureName(t), () => Resources.Load<Mesh>(path) ?? MeshBuilder.Box(new Vector3(0.5f), Garage.ModelKit.Steel));
        }
    }

    public static GameObject dropSubObject(Transform? parent)
    {
        var root = new GameObject("DropSubObject", parent);
        var drop = root.AddComponent<DropSubObject>();
        var shadow = new GameObject("Shadow", root.Transform).AddComponent<GroundDecal>();
        shadow.Sprite = Resources.Load<Sprite>(PickupSprites.Shadow);
        shadow.Size = new Vector2(0.3f, 0.3f);
        shadow.Color = Color.Black;
        var icon = new GameObject("Icon", root.Transform).AddComponent<Billboard>();
        drop.icon = icon;
        drop.shadow = shadow;
        return root;
    }

    public static GameObject dropItem(Transform? parent)
    {
        var root = new GameObject("DropItemObject", parent);
        var drop = root.AddComponent<DropItem>();
        var disc = new GameObject("Disc", root.Transform).AddComponent<GroundDecal>();
        disc.Sprite = Resources.Load<Sprite>(PickupSprites.Glow);
        disc.Size = new Vector2(2.4f, 2.4f);
        disc.Color = DiscGlow;
        var ring = new GameObject("Circle", root.Transform).AddComponent<GroundDecal>();
        ring.Sprite = Resources.Load<Sprite>(PickupSprites.Ring);
        ring.Size = new Vector2(1.9f, 1.9f);
        ring.Color = RingColour;
        ring.Height = 0.03f;
        var pivot = new GameObject("Pivot", root.Transform);
        pivot.Transform.LocalPosition = new Vector3(0f, DropItem.ICON_HEIGHT, 0f);
        var icon = new GameObject("Icon", pivot.Transform).AddComponent<MeshRenderer>();
        icon.Outline = true;

        // a touch of glow of its own, so a dark item still stands out on dark ground
        icon.Material = new Material { Emissive = new Color(70, 60, 30) };
        drop.icon = icon;
        drop.iconPivot = pivot.Transform;
        drop.circle = ring;
        return root;
    }

    public static GameObject oilCan(Transform? parent)
    {
        var root = new GameObject("OilObject", parent);
        var shadow = new GameObject("Shadow", root.Transform).AddComponent<GroundDecal>();
        shadow.Sprite = Resources.Load<Sprite>(PickupSprites.Shadow);
        shadow.Size = new Vector2(1.3f, 1.3f);
        shadow.Color = Color.Black;
        var model = new GameObject("Model", root.Transform).AddComponent<MeshRenderer>();
        model.Mesh = mesh(OIL_MESH_KEY, PickupModels.OilCan);
        model.Outline = true;
        model.Transform.LocalScale = new Vector3(1.3f);
        model.Transform.LocalRotation = Rotations.Euler(0f, -25f, 0f);
        return root;
    }

    public static GameObject mine(Transform? parent)
    {
        var root = new GameObject("Mine", parent);
        var item = root.AddComponent<MineItem>();
        var trigger = root.AddComponent<SphereCollider>();
        trigger.IsTrigger = true;
        trigger.Radius = 0.5f;
        var model = new GameObject("Model", root.Transform);
        model.Transform.LocalScale = new Vector3(MineItem.LAID_SCALE);
        var body = model.AddComponent<MeshRenderer>();
        body.Mesh = mesh(MINE_MESH_KEY, PickupModels.Mine);
        body.Outline = true;
        var light = new GameObject("Light", model.Transform).AddComponent<MeshRenderer>();
        light.Transform.LocalPosition = new Vector3(0f, 0.022f, 0f);
        light.Mesh = mesh(MINE_LIGHT_MESH_KEY, PickupModels.MineLight);
        light.Material = new Material { Unlit = true };
        item.model = model.Transform;
        item.light = light;
        return root;
    }

    // a scene that never registered the pickups still gets their look, built on the spot
    private static Mesh mesh(string key, Func<Mesh> build) => Resources.Load<Mesh>(key) ?? build();
}
