using System;
using System.Collections;
using System.Text.Json.Nodes;
using System.Text.RegularExpressions;
using RamArena.Engine;
using RamArena.Engine.UI;
using RamArena.Game.App;
using RamArena.Game.Screens;

namespace RamArena.Game.CrossPromo;

/// <summary>The privacy step: players of the EU region list agree to the privacy text before the session starts; everyone else passes at once.</summary>
public sealed partial class PrivacyPopup : Behaviour, IKeyPopup
{
    public const string PRIVACY_POLICY_VERSION = "PrivacyPolicyVersion";
    public const string PRIVACY_POLICY = "privacyPolicy";
    public const string GDPR_AGREEMENT = "GDPRAgreement";
    public const int MaxPolicyLength = 65536;

    public static readonly string[] EU_CODES =
    {
        "AT", "BE", "BG", "HR", "CY", "CZ", "DK", "EE", "FI", "FR", "DE", "GR", "HU", "IE", "IT", "LV", "LT", "LU", "MT", "NL",
        "PL", "PT", "RO", "SK", "SI", "ES", "SE", "AE", "BGN", "HRK", "EUR", "RON",
    };

    [ThreadStatic]
    private static PrivacyPopup? instance;

    public UUIDLoader? uuidLoader;
    public TextLoader? textLoader;
    public TurnOnOffWindow? turnOnOffWindow;
    public Text? descriptionText;
    public RectTransform? scrollMe;
    public RectTransform? frame;
    public Image? dimmer;
    public GameObject? waitPopupGO;

    /// <summary>What may start only once the step is passed; the desktop build has no third-party service to put in it.</summary>
    public GameObject? thirdParties;
    public RectTransform? waitFrame;
    public CanvasGroup? group;
    public TextTool textTool = new();
    public int privacyPolicyVersion;
    public ScrollRect? scroll;
    public bool isShown;
    public bool isPassed;

    // the company's default text is on screen (no text from the server yet), so it follows the language
    private bool showsDefault;

    public static PrivacyPopup? Current => Live.of(instance);

    public bool answersKeys => isShown && group is { Interactable: true };

    public static bool isEURegion(string region) => Array.IndexOf(EU_CODES, region) >= 0;

    /// <summary>Escape goes one window back: from the consent window to the wait window, from there or the turn-on window to the consent window.</summary>
    public void onEscapeKey()
    {
        if (turnOnOffWindow?.window is { } turn && turn.GameObject.ActiveSelf)
        {
            turnOnOffWindow.backToPreviousWindow();
        }
        else if (waitPopupGO is { ActiveSelf: true })
        {
            showFrameWindow();
        }
        else if (frame is { } consent && consent.GameObject.ActiveSelf)
        {
            showWaitWindow();
        }
    }

    // Enter presses the focused button (agree first), through the keys' focus
    public void onEnterKey()
    {
    }

    /// <summary>Asks for the text; the popup comes up only once an EU player's answer is in, so until then no touch is caught.</summary>
    public void showPrivacyWindow(bool isFirstScreen)
    {
        // a build without the module asks nothing: there is no server to agree to
        if (!Config.didCrossPromotionIDSet())
        {
            return;
        }

        if (isFirstScreen && PlayerPrefs.HasKey(GDPR_AGREEMENT))
        {
            hideSelf();
            return;
        }

        showWindow();
    }

    public void showWindow()
    {
        if (textLoader == null)
        {
            hideSelf();
            return;
        }

        textLoader.onText = onText;
        textLoader.onGETResponse = ok =>
        {
            if (!ok)
            {
                onReceieveText(false);
            }
        };
        textLoader.send(privacyPolicyVersion);
    }

    public void onReceieveText(bool ok)
    {
        if (ok && CrossPromotion.IsEURegion())
        {
            playShowWindow();
        }
        else
        {
            hideSelf();
        }
    }

    public void extractDescription(JsonObject json)
    {
        if (Json.integer(json, CorvaneHttpConfig.RES_PARAM_PRIVACY_POLICY_VERSION) is not int version)
        {
            return;
        }

        if (version == privacyPolicyVersion)
        {
            var cached = textTool.load(PRIVACY_POLICY);
            if (cached.Length > 0)
            {
                replaceDescription(cached);
                showsDefault = false;
            }

            return;
        }

        privacyPolicyVersion = version;
        if (!json.ContainsKey(PRIVACY_POLICY))
        {
            return;
        }

        var text = Json.text(json, PRIVACY_POLICY, MaxPolicyLength) ?? string.Empty;
        if (text.Length > 0)
        {
            replaceDescription(text);
            showsDefault = false;
            textTool.save(PRIVACY_POLICY, text);
            PlayerPrefs.SetInt(PRIVACY_POLICY_VERSION, version);
        }
        else
        {
            privacyPolicyVersion = 0;
            PlayerPrefs.SetInt(PRIVACY_POLICY_VERSION, 0);
        }

        PlayerPrefs.Save();
    }

    /// <summary>Shows a text with its backslash escapes turned into characters, and fits the scroll box to it.</summary>
    public void replaceDescription(string text)
    {
        if (descriptionText == null)
        {
            return;
        }

        descriptionText.Value = unescape(text);
        fitDescription();
    }

    private void fitDescription()
    {
        if (scrollMe != null && descriptionText != null)
        {
            var height = descriptionText.PreferredHeight;
            scrollMe.SizeDelta = new Microsoft.Xna.Framework.Vector2(scrollMe.SizeDelta.X, height + 40);
            descriptionText.RectTransform.SizeDelta = new Microsoft.Xna.Framework.Vector2(descriptionText.RectTransform.SizeDelta.X, height + 20);
        }
    }

    public static string unescape(string text)
    {
        try
        {
            return Regex.Unescape(text);
        }
        catch (ArgumentException)
        {
            return text;
        }
    }

    public void playShowWindow()
    {
        StopAllCoroutines();
        CrossPromotion.hasAgreed = true;
        isShown = true;
        GameObject.SetActive(true);
        setButtons(false);
        PopupKeys.Instance?.opening(this);
        if (scroll != null && scrollMe != null)
        {
            // a window opened again starts at the top of the text
            scroll.StopMovement();
            scrollMe.AnchoredPosition = Microsoft.Xna.Framework.Vector2.Zero;
        }

        if (frame != null)
        {
            frame.GameObject.SetActive(true);
            ScreenKit.PopIn(frame, dimmer, 1f, 0.75f, () => setButtons(true));
        }
    }

    public void hideWindowWithAgreement()
    {
        setButtons(false);
        StartCoroutine(readAdvertisingId(0.1f, checkTrackability));
    }

    public void checkTrackability()
    {
        if (uuidLoader != null && uuidLoader.isTrackingEnabled)
        {
            CrossPromotion.hasAgreed = true;
            invokeHide();
            return;
        }

        if (frame != null)
        {
            ScreenKit.PopOut(frame, null, frame.GameObject);
        }

        turnOnOffWindow?.showTurnOnWindow();
    }

    public void showWaitWindow()
    {
        CrossPromotion.hasAgreed = false;
        setButtons(false);
        if (frame != null)
        {
            ScreenKit.PopOut(frame, null, frame.GameObject);
        }

        if (waitPopupGO != null && waitFrame != null)
        {
            waitPopupGO.SetActive(true);
            ScreenKit.PopIn(waitFrame, null, 1f, 0f, enableButtons);
        }
    }

    public void showFrameWindow()
    {
        setButtons(false);
        if (waitPopupGO != null && waitFrame != null)
        {
            ScreenKit.PopOut(waitFrame, null, waitPopupGO);
        }

        if (frame != null)
        {
            frame.GameObject.SetActive(true);
            ScreenKit.PopIn(frame, null, 1f, 0f, () => setButtons(true));
        }
    }

    public void invokeHide()
    {
        if (frame != null && frame.GameObject.ActiveSelf)
        {
            ScreenKit.PopOut(frame, dimmer, frame.GameObject, hideSelf);
            return;
        }

        hideSelf();
    }

    public void hideSelf()
    {
        PlayerPrefs.SetInt(GDPR_AGREEMENT, 1);
        PlayerPrefs.Save();
        turnOnOffWindow?.close();
        isShown = false;
        isPassed = true;
        PopupKeys.Instance?.closing(this);
        thirdParties?.SetActive(true);
        SessionLifeCycle.initializeCrossPromotionSession();
        if (GameObject.ActiveInHierarchy)
        {
            StartCoroutine(deactivateSoon());
        }
    }

    /// <summary>Asks the platform for the advertising id every interval until it answers, then copies it to the install request.</summary>
    internal IEnumerator readAdvertisingId(float interval, Action then)
    {
        while (true)
        {
            var answer = AdvertisingId.Current;
            if (answer.hasFinished)
            {
                if (uuidLoader != null)
                {
                    uuidLoader.advertisingId = answer.strAdid;
                    uuidLoader.isTrackingEnabled = answer.isTrackingEnabled;
                }

                Logger.d("android uuid enabled? " + answer.isTrackingEnabled);
                then();
                yield break;
            }

            yield return new WaitForSecondsRealtime(interval);
        }
    }

    /// <summary>Becomes the popup of the run: reads the cached text's version and shows the company's default text.</summary>
    public void register()
    {
        instance = this;
        if (PlayerPrefs.HasKey(PRIVACY_POLICY_VERSION))
        {
            privacyPolicyVersion = PlayerPrefs.GetInt(PRIVACY_POLICY_VERSION);
        }

        showDefault();
        TextDataManager.Instance!.languageChanged += onLanguageChanged;
    }

    protected override void OnDestroy()
    {
        if (TextDataManager.Instance is { } texts)
        {
            texts.languageChanged -= onLanguageChanged;
        }
    }

    protected override void Start() => StartCoroutine(readAdvertisingId(0.1f, static () => { }));

    private void onText(JsonObject json)
    {
        if (CrossPromotion.IsEURegion())
        {
            extractDescription(json);
        }

        onReceieveText(true);
    }

    private void showDefault()
    {
        if (textLoader != null)
        {
            replaceDescription(TextDataManager.Instance!.getText(textLoader.defaultDescription()));
            showsDefault = true;
        }
    }

    // the labels from the text table turn by themselves; the description is ours to turn
    private void onLanguageChanged()
    {
        if (descriptionText != null)
        {
            TextDataManager.Instance!.applyFont(descriptionText);
        }

        if (showsDefault)
        {
            showDefault();
        }
        else
        {
            fitDescription();
        }
    }

    private IEnumerator deactivateSoon()
    {
        yield return new WaitForSecondsRealtime(0.5f);
        GameObject.SetActive(false);
    }

    /// <summary>Lets the buttons answer again once a window of the popup has grown.</summary>
    internal void enableButtons() => setButtons(true);

    private void setButtons(bool on)
    {
        if (group != null)
        {
            group.Interactable = on;
        }
    }
}
