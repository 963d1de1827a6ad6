using System.Collections;
using RamArena.Engine;
using RamArena.Engine.UI;
using RamArena.Game.Screens;

namespace RamArena.Game.CrossPromo;

/// <summary>Asks the player to switch advertising tracking on (or off) in the system settings, and closes itself once the device reports it so.</summary>
public sealed class TurnOnOffWindow : Behaviour
{
    public static readonly string[] titleTexts = { "TURN ON", "TURN OFF" };

    public static readonly string[] descriptionTexts =
    {
        "You can agree or disagree on our privacy policy. You can change the status anytime if you need to change it.",
        "You can agree or disagree on our privacy policy. You can change the status anytime if you need to change it.",
    };

    public static readonly string[] instructionTexts =
    {
        "Google Setting > Ads > Disable opt out of interest based ads",
        "Google Setting > Ads > Enable opt out of interest based ads",
    };

    public Text? title;
    public Text? description;
    public Text? instruction;
    public Transform? loading;
    public RectTransform? window;
    public UUIDLoader? uuidLoader;
    public PrivacyPopup? privatyPopup;
    public int index;
    private Coroutine? polling;

    public void showTurnOnWindow() => show(true);

    public void showTurnOffWindow() => show(false);

    public bool hideOnMatch()
    {
        var enabled = uuidLoader?.isTrackingEnabled ?? false;
        if (enabled && index == 0)
        {
            Logger.d("is on, good to go");
        }
        else if (!enabled && index == 1)
        {
            Logger.d("is off, good to go");
        }
        else
        {
            return false;
        }

        hideWindow(true);
        return true;
    }

    public void hideWindow(bool hasFinished)
    {
        stopPolling();
        if (window != null && window.GameObject.ActiveSelf)
        {
            ScreenKit.PopOut(window, null, window.GameObject);
        }

        if (hasFinished)
        {
            PlayerPrefs.SetInt(PrivacyPopup.GDPR_AGREEMENT, 1);
            PlayerPrefs.Save();
            privatyPopup?.invokeHide();
        }
    }

    public void backToPreviousWindow()
    {
        hideWindow(false);
        if (index == 1)
        {
            privatyPopup?.showWaitWindow();
        }
        else
        {
            privatyPopup?.showFrameWindow();
        }
    }

    /// <summary>Closes without passing the step (the step was passed elsewhere).</summary>
    public void close()
    {
        stopPolling();
        window?.GameObject.SetActive(false);
    }

    protected override void Update()
    {
        if (loading != null && polling != null)
        {
            loading.LocalEulerAngles = new Microsoft.Xna.Framework.Vector3(0, 0, loading.LocalEulerAngles.Z - (Time.UnscaledDeltaTime * 270f));
        }
    }

    private void show(bool isOn)
    {
        index = isOn ? 0 : 1;
        if (title != null)
        {
            title.Value = titleTexts[index];
        }

        if (description != null)
        {
            description.Value = descriptionTexts[index];
        }

        if (instruction != null)
        {
            instruction.Value = instructionTexts[index];
        }

        if (hideOnMatch())
        {
            return;
        }

        if (window != null)
        {
            window.GameObject.SetActive(true);
            ScreenKit.PopIn(window, null, 1f, 0f, () => privatyPopup?.enableButtons());
        }

        stopPolling();
        polling = StartCoroutine(checkAdvertisingId());
    }

    private IEnumerator checkAdvertisingId()
    {
        while (privatyPopup != null)
        {
            var answer = AdvertisingId.Current;
            if (answer.hasFinished && uuidLoader != null)
            {
                uuidLoader.advertisingId = answer.strAdid;
                uuidLoader.isTrackingEnabled = answer.isTrackingEnabled;
                Logger.d("android uuid enabled? " + answer.isTrackingEnabled);
                if (hideOnMatch())
                {
                    yield break;
                }
            }

            yield return new WaitForSecondsRealtime(0.5f);
        }
    }

    private void stopPolling()
    {
        if (polling != null)
        {
            StopCoroutine(polling);
            polling = null;
        }
    }
}
