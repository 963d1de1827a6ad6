using System;
using Microsoft.Xna.Framework;
using RamArena.Engine;
using RamArena.Engine.Rendering;
using RamArena.Engine.Tweening;
using RamArena.Game.App;

namespace RamArena.Game.Map;

/// <summary>A dropped item or key: its own model turning over a glowing disc, with a ring that opens under it.</summary>
public sealed class DropItem : DropObject
{
    public const string PICTURE_PREFIX = "DropItem/";
    public const string KEY_NORMAL = "key_normal";
    public const string KEY_UNIQUE = "key_unique";

    /// <summary>How big the model stands, whatever the item: a tyre and a wall read the same size.</summary>
    public const float ICON_SIZE = 1.3f;

    public const float ICON_HEIGHT = 0.75f;

    // indexed by item type; the mace drops nothing to look at
    private static readonly string[] PictureNames =
    {
        string.Empty, "tire", "hammer", "blade", "thorn", "harpoon", "fire", "booster", "gun", "wall",
        "sound1", "sound2", "sound3", "sound4", "sound5", "sound6",
    };

    // a lazy turn and a gentle bob: lively without hiding what the item is
    private const float TURN_DEGREES_PER_SECOND = 90f;

    public MeshRenderer? icon;
    public Transform? iconPivot;
    public GroundDecal? circle;

    /// <summary>The picture name the drop shows, "" for none.</summary>
    public string itemName = string.Empty;

    private float phase;

    /// <summary>The picture name of an item type; any type outside the table has none.</summary>
    public static string pictureName(ItemType type)
    {
        var t = (int)type;
        return t >= 0 && t < PictureNames.Length ? PictureNames[t] : string.Empty;
    }

    public void onItem(Vector3 pos, ItemType type) => settingItem(pos, pictureName(type));

    public void onItem(Vector3 pos, bool normalKey) => settingItem(pos, normalKey ? KEY_NORMAL : KEY_UNIQUE);

    /// <summary>Shows the drop with the named picture, bursting out from pos.</summary>
    public void settingItem(Vector3 pos, string name)
    {
        restart(pos);
        itemName = name;
        phase = Dice.Range(0f, MathHelper.TwoPi);
        if (icon != null)
        {
            var mesh = name.Length > 0 ? Resources.Load<Mesh>(PICTURE_PREFIX + name) : null;
            icon.Mesh = mesh;
            icon.GameObject.SetActive(mesh != null);
            if (mesh != null)
            {
                fit(icon.Transform, mesh);
            }
        }

        if (circle != null)
        {
            circle.Transform.LocalScale = Vector3.Zero;
            circle.Transform.DOScale(1f, 0.5f).SetDelay(1f).SetTarget(this);
        }

        scatterFrom(pos);
    }

    protected override void Update()
    {
        base.Update();
        if (iconPivot == null)
        {
            return;
        }

        phase += Time.DeltaTime;
        iconPivot.LocalRotation = Rotations.Euler(0f, phase * TURN_DEGREES_PER_SECOND, 0f);
        iconPivot.LocalPosition = new Vector3(0f, ICON_HEIGHT + (0.12f * MathF.Sin(phase * 3f)), 0f);
    }

    // the item meshes come at the size they sit on a car; scale each to one common size, centred on the pivot
    private static void fit(Transform t, Mesh mesh)
    {
        var b = mesh.Bounds;
        var extent = b.Max - b.Min;
        var largest = MathF.Max(extent.X, MathF.Max(extent.Y, extent.Z));
        var scale = largest > 1e-4f ? ICON_SIZE / largest : 1f;
        t.LocalScale = new Vector3(scale);
        t.LocalPosition = -(b.Min + b.Max) / 2f * scale;
    }
}
