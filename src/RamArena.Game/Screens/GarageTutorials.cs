using RamArena.Engine;
using RamArena.Game.App;

namespace RamArena.Game.Screens;

/// <summary>
/// The garage's four tutorials and their triggers. Each trigger wants one exact value of the
/// save's tutorial counter and raises it before its tutorial starts, with the save written at
/// once, so every tutorial shows once and in order, even when the game is left in the middle.
/// </summary>
public sealed class GarageTutorials : Behaviour
{
    // above the garage's popups, below the privacy step of the promotion module and the save-failure message
    public const int SortingOrder = 140;

    public Tutorial1? tutorial1;
    public Tutorial2? tutorial2;
    public Tutorial4? tutorial4;
    public Tutorial5? tutorial5;

    /// <summary>Whether any of the four is on screen.</summary>
    public bool showing => (tutorial1?.showing ?? false) || (tutorial2?.showing ?? false) || (tutorial4?.showing ?? false) || (tutorial5?.showing ?? false);

    public static GarageTutorials Create(ITutorialGarage garage)
    {
        var canvas = UiKit.Screen("Tutorials", SortingOrder);
        var tutorials = canvas.GameObject.AddComponent<GarageTutorials>();
        tutorials.tutorial1 = Tutorial1.Create<Tutorial1>(canvas.Transform, garage);
        tutorials.tutorial2 = Tutorial1.Create<Tutorial2>(canvas.Transform, garage);
        tutorials.tutorial4 = Tutorial4.Create(canvas.Transform, garage);
        tutorials.tutorial5 = Tutorial5.Create(canvas.Transform, garage);
        return tutorials;
    }

    /// <summary>The garage has started.</summary>
    public void onGarageStart()
    {
        if (raise(0))
        {
            tutorial1?.startTutorial();
        }
        else if (raise(4))
        {
            tutorial4?.startTutorial();
        }
    }

    /// <summary>The garage's next button opened the world select.</summary>
    public void onNext()
    {
        if (raise(1))
        {
            tutorial2?.startTutorial();
        }
    }

    /// <summary>An equipment slot was opened; the equip tutorial only ever starts on the front slot, the one it equips.</summary>
    public void onItemCustom(int slot)
    {
        if (slot == 0 && raise(5))
        {
            tutorial5?.startTutorial();
        }
    }

    private static bool raise(int expected)
    {
        var data = DataManager.Instance!;
        if (data.tutorialCount != expected)
        {
            return false;
        }

        data.tutorialCount = expected + 1;
        data.saveData();
        return true;
    }
}
