/*
 * Runs the bet race's display through its phases with coroutines. onTitle fills the texts and
 * plays the title, after which the betting hints appear and the scene's callback runs.
 * startCountdown then clears those hints, shows lap and grade, and hands the scene's start
 * callback to the countdown. The scene must supply both callbacks, and the widgets come from
 * Build.
 */
using System.Collections;
using System.Collections.Generic;
using RamArena.Engine;
using RamArena.Engine.UI;
using RamArena.Game.App;

namespace RamArena.Game.MiniGames;

/// <summary>The bet race's display: the title, the guide with the tapping finger, the select button, the count, place, lap and result.</summary>
public sealed partial class MiniGameChoiceUI : MiniGameRaceHud
{
    public Text? textSelect;
    public Text? textChoiceGuide;
    public GameObject? guidePanel;
    public Image? imageChoice;
    public Coroutine? imageChoiceAction;
    public Button? buttonObject;
    public Image? black;
    public List<Sprite> resourceFinger = new();
    public GameBasicDelegate? gameTitleDelegate;

    public void onTitle(GameBasicDelegate val)
    {
        gameTitleDelegate = val;
        var texts = TextDataManager.Instance!;
        if (textSelect != null)
        {
            texts.apply(textSelect, "UI_TEXT_SELECT");
        }

        if (textChoiceGuide != null)
        {
            texts.apply(textChoiceGuide, "UI_TEXT_MINIGAME_CHOICE_TEXT");
        }

        // No racer is chosen yet; the scene shows the button again on the first pick.
        setEnableSelectButton(false);
        StartCoroutine(titleThenChoose());
    }

    public void setEnableSelectButton(bool state) => buttonObject?.GameObject.SetActive(state);

    public void startCountdown(GameBasicDelegate start)
    {
        gameStartDelegate = start;
        StartCoroutine(countdownSequence());
    }

    private IEnumerator titleThenChoose()
    {
        yield return titleSequence("UI_TEXT_MINIGAMETITLE_CHOICE");
        // The lock panel goes before the callback, since the scene starts taking touches there and
        // the panel would catch them.
        touchLockPanel?.SetActive(false);
        guidePanel?.SetActive(true);
        imageChoice?.GameObject.SetActive(true);
        black?.GameObject.SetActive(true);
        gameTitleDelegate?.Invoke();
        // The handle is kept because fingerLoop never ends by itself; countdownSequence stops it.
        imageChoiceAction = StartCoroutine(fingerLoop());
    }

    private IEnumerator fingerLoop()
    {
        yield return new WaitForSeconds(0.5f);
        // Build already shows sprite 0, so the first swap goes to 1; i = 1 - i then gives 0, 1, 0
        // and so on, every half second.
        var i = 1;
        while (true)
        {
            if (imageChoice != null && resourceFinger.Count > i)
            {
                imageChoice.Sprite = resourceFinger[i];
            }

            i = 1 - i;
            yield return new WaitForSeconds(0.5f);
        }
    }

    private IEnumerator countdownSequence()
    {
        setEnableSelectButton(false);
        guidePanel?.SetActive(false);
        imageChoice?.GameObject.SetActive(false);
        black?.GameObject.SetActive(false);
        if (imageChoiceAction != null)
        {
            StopCoroutine(imageChoiceAction);
            imageChoiceAction = null;
        }

        // Touches are blocked again from here, as the choice is settled.
        touchLockPanel?.SetActive(true);
        yield return new WaitForSeconds(0.5f);
        textLapCount?.Transform.Parent?.GameObject.SetActive(true);
        gradeImage?.GameObject.SetActive(true);
        yield return countdown(gameStartDelegate);
    }
}
