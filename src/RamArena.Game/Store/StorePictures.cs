using Microsoft.Xna.Framework;
using RamArena.Engine;
using RamArena.Engine.Rendering;
using RamArena.Game.App;
using RamArena.Game.Garage;
using RamArena.Game.Screens;
using RamArena.Game.Weapons;

namespace RamArena.Game.Store;

/// <summary>The store's pictures, drawn from the game's own models: the legendary cars, the two item boxes and a drawn item.</summary>
public static class StorePictures
{
    public const int CAR_SIZE = 220;
    public const int BOX_SIZE = 200;
    public const int ITEM_SIZE = 220;

    // a three-quarter view from above with the nose to the lower left, as the garage's carousel shows a car
    private const float CarYaw = 140f;
    private const float CarPitch = -28f;

    /// <summary>The legendary car of a size (0 small, 1 middle, 2 big), outlined in the legendary colour.</summary>
    public static Sprite car(int size)
    {
        var type = (CarType)size;
        var key = CarUtils.getCarPath(type, UIStore.CAR_INDEX, BossType.BOSS_NONE);
        var mesh = AssetManager.Instance?.LoadMesh(key);
        return mesh == null
            ? Resources.Load<Sprite>(ScreenSprites.Star)!
            : ModelPicture.Of("Store/" + key, mesh, CAR_SIZE, CarYaw, CarPitch, Color.Black);
    }

    /// <summary>The normal box in teal with a yellow ribbon, the unique one in orange with a teal ribbon, like the car box.</summary>
    public static Sprite box(bool normal)
    {
        var (body, dark, ribbon) = normal ? (Palette.Teal, Palette.TealDark, Palette.Yellow) : (Palette.Orange, Palette.OrangeDark, Palette.Teal);
        var mesh = MeshBuilder.BevelBox(new Vector3(1.1f, 1f, 1.1f), 0.08f, body, dark, body, dark, Color.Lerp(body, Color.White, 0.25f), dark);
        mesh.Append(MeshBuilder.Box(new Vector3(1.14f, 1.04f, 0.22f), ribbon));
        mesh.Append(MeshBuilder.Box(new Vector3(0.22f, 1.04f, 1.14f), ribbon));
        // the bow on the lid
        mesh.Append(MeshBuilder.BevelBox(new Vector3(0.42f, 0.16f, 0.26f), 0.04f, ribbon), Matrix.CreateTranslation(0f, 0.56f, 0f));
        return ModelPicture.Of(normal ? "Store/BoxNormal" : "Store/BoxUnique", mesh, BOX_SIZE, 35f, -26f, Color.Black);
    }

    /// <summary>A drawn item's model; a type without one falls back to its card badge.</summary>
    public static Sprite item(ItemType type, ItemRank rank)
    {
        var key = ItemUtils.getItemPath(type, rank, false);
        var mesh = AssetManager.Instance?.LoadMesh(key);
        if (mesh == null || mesh.VertexCount == 0)
        {
            return ItemIcons.Get(type);
        }

        var sound = type >= ItemType.TYPE_SOUND_POWER;
        return ModelPicture.Of("Store/" + key, mesh, ITEM_SIZE, sound ? 30f : 135f, sound ? -20f : -30f, Color.Black);
    }
}
