using RamArena.Engine;
using RamArena.Game.App;

namespace RamArena.Game.Screens;

/// <summary>
/// Tells the player, with the message popup over every other screen, that the save could not be
/// written. It lives across scenes, so a save that fails in the garage, a stage or the result
/// brings it up where the player is; a failure before it exists is told as soon as it does.
/// </summary>
public sealed class UISaveFailed : Singleton<UISaveFailed>
{
    public const string TextKey = "UI_TEXT_SAVE_FAILED";

    // above the stage's popups (50) and its fade (100)
    private const int SortingOrder = 200;

    public UIPopup? popup;
    private DataManager? dataManager;

    protected override bool KeepAcrossScenes => true;

    /// <summary>Shows the message, unless it is already up.</summary>
    public void onPopup()
    {
        dataManager?.saveFailureTold();
        if (popup == null || popup.GameObject.ActiveSelf)
        {
            return;
        }

        popup.onPopup(TextDataManager.Instance!.getText(TextKey), null, null);
    }

    protected override void Awake()
    {
        base.Awake();
        var canvas = UiKit.Screen("SaveFailedCanvas", SortingOrder);
        GameObject.DontDestroyOnLoad(canvas.GameObject);
        popup = UIPopup.Create(canvas.Transform);
        popup.setYesText("UI_TEXT_OK");
        dataManager = DataManager.Instance!;
        dataManager.onSaveFailed += onPopup;
    }

    protected override void Start()
    {
        if (dataManager is { saveFailureUntold: true })
        {
            onPopup();
        }
    }

    protected override void OnDestroy()
    {
        if (dataManager != null)
        {
            dataManager.onSaveFailed -= onPopup;
        }
    }
}
