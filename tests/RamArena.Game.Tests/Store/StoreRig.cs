using System;
using Microsoft.Xna.Framework;
using RamArena.Engine;
using RamArena.Engine.UI;
using RamArena.Game.App;
using RamArena.Game.Garage;
using RamArena.Game.Store;
using RamArena.Game.Tests.App;

namespace RamArena.Game.Tests.Store;

/// <summary>The whole game up to the garage, with its store open.</summary>
internal sealed class StoreRig : IDisposable
{
    public StoreRig(string? dataPath = null, Action<DataManager>? before = null, TextState? language = null)
    {
        Game = new GameHost(dataPath: dataPath);
        Game.RunUntilScene(SceneNames.CarSetting);
        if (language is TextState chosen)
        {
            // a language picked in the settings shows from the next garage on
            TextDataManager.Instance!.changeTextState(chosen);
            SceneChangeManager.Instance!.sceneChangeCarSetting(0);
            Game.RunUntilScene(SceneNames.Loading);
            Game.RunUntilScene(SceneNames.CarSetting);
        }

        Game.Host.Step(2);
        Data = DataManager.Instance!;
        before?.Invoke(Data);
        Data.saveData();
        Garage = GameObject.FindObjectOfType<CarSettingScene>()!;
        Store = GameObject.FindObjectOfType<UIStore>(includeInactive: true)!;
        Garage.onStore();
        Game.Host.RunUntil(() => Store.shown, 2f, "store open");
    }

    public GameHost Game { get; }

    public DataManager Data { get; }

    public CarSettingScene Garage { get; }

    public UIStore Store { get; }

    public UIPurchase Purchase => Store.purchase!;

    /// <summary>Scrolls the offer list to the button, as the player would drag it, and taps it.</summary>
    public void Tap(Button button)
    {
        ScrollTo(button);
        Game.TapButtonAt(button);
    }

    public void ScrollTo(Button button)
    {
        var content = Store.scrollViewContain!;
        var node = button.Transform;
        while (node.Parent != null && node.Parent != content.Transform)
        {
            node = node.Parent;
        }

        if (node.Parent == content.Transform)
        {
            var viewport = Store.scrollRect!.Viewport!;
            content.AnchoredPosition = new Vector2(0, System.Math.Max(0f, -node.GameObject.RectTransform!.AnchoredPosition.Y - viewport.SizeDelta.Y / 2));
            Game.Host.Step();
        }
    }

    /// <summary>Presses an offer, waits for the dialog, and answers it.</summary>
    public void Buy(Button offer, bool confirm = true)
    {
        Tap(offer);
        Game.Host.RunUntil(() => Purchase.answering, 2f, "purchase dialog");
        Tap(confirm ? Purchase.buttonBuy! : Purchase.buttonCancel!);
        Game.Host.RunUntil(() => !Purchase.isOpen, UIPurchase.FAILED_SECONDS + 1f, "purchase dialog gone");
    }

    public void Dispose() => Game.Dispose();
}
