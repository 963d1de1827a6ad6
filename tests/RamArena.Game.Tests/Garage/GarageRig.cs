using System;
using RamArena.Engine;
using RamArena.Engine.UI;
using RamArena.Game.App;
using RamArena.Game.Garage;
using RamArena.Game.Tests.App;

namespace RamArena.Game.Tests.Garage;

/// <summary>The whole game brought to its garage, with the save shaped first as a test needs it.</summary>
internal sealed class GarageRig : IDisposable
{
    public GarageRig(Action<DataManager>? save = null, bool drawing = false, TextState language = TextState.TEXT_ENGLISH, int seed = 1)
    {
        Game = new GameHost(seed);
        if (drawing)
        {
            Game.Host.EnableDrawing();
        }

        var data = DataManager.Instance!;
        TextDataManager.Instance!.changeTextState(language);
        data.indexLanguage = language;
        save?.Invoke(data);
        data.saveData();
        Game.RunUntilScene(SceneNames.CarSetting);
        Scene = GameObject.FindObjectOfType<CarSettingScene>()!;
        Game.Host.RunUntil(() => Scene.started, 3f, "garage started");
        Game.Host.RunFor(0.6f);
    }

    public GameHost Game { get; }

    public CarSettingScene Scene { get; }

    public UICarSettingButton View => Scene.uiCarSettingButtonComponent!;

    public DataManager Data => DataManager.Instance!;

    public void Tap(Button button)
    {
        Game.TapButtonAt(button);
        Game.Host.Step();
    }

    /// <summary>Opens a slot with its button and waits for the camera to settle.</summary>
    public void OpenSlot(int slot)
    {
        Tap(View.slotButton(slot)!);
        Game.Host.RunFor(1.1f);
    }

    /// <summary>The shown cell of the strip holding the item of that type and rank.</summary>
    public InventoryItem Cell(ItemType type, ItemRank rank)
    {
        foreach (var cell in Scene.listInventoryItems)
        {
            if (cell.GameObject.ActiveSelf && cell.itemData?.getItemType() == type && cell.itemData.getItemRank() == rank)
            {
                return cell;
            }
        }

        throw new InvalidOperationException("no shown cell of " + type + " " + rank);
    }

    /// <summary>Touches a cell of the strip and waits for it to rise.</summary>
    public InventoryItem Touch(ItemType type, ItemRank rank)
    {
        var cell = Cell(type, rank);
        Tap(cell.GameObject.GetComponent<Button>()!);
        Game.Host.RunFor(0.6f);
        return cell;
    }

    public void Shot(string name) => Game.Host.SaveScreenshot("garage/" + name + ".png");

    public void Dispose() => Game.Dispose();
}
