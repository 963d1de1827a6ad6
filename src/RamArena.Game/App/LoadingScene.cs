using System;
using System.Collections;
using Microsoft.Xna.Framework;
using RamArena.Engine;
using RamArena.Engine.Tweening;
using RamArena.Engine.UI;

namespace RamArena.Game.App;

/// <summary>
/// The loading screen: loads the target scene in the background with activation held back,
/// shows a tip and a progress count that runs on past 100 percent, then lets the target appear.
/// </summary>
public sealed class LoadingScene : Behaviour
{
    /// <summary>The colour the bar and label turn when the count runs past 100 (RGB 97, 210, 102).</summary>
    public static readonly Color DoneColor = new(0.38039216f, 0.8235294f, 0.4f, 1f);

    public GameObject? sceneOutUI;
    public Image? sceneOutBlack;
    public Transform? progressBar;
    public Vector3 activeScale = new(0, 1, 1);
    public Text? textTitle;
    public Text? textTips;
    public Text? textWarning;
    public Text? progressText;
    public Image? progressImage;
    public bool sceneOutState;
    public AsyncOperation? loadingSceneData;
    public SceneChangeManager? sceneChangeManager;
    public TextDataManager? textDataManager;

    private bool state1;
    private bool state2;
    private float time;
    private int per;

    /// <summary>The number the percent label shows.</summary>
    public string ShownPercent => progressText?.Value ?? string.Empty;

    /// <summary>The bar's shown fraction.</summary>
    public float ShownFraction => activeScale.X;

    protected override void Start()
    {
        if (sceneOutUI != null && sceneOutBlack != null)
        {
            sceneOutUI.SetActive(true);
            sceneOutBlack.Color = Color.Black;
            var overlay = sceneOutUI;
            sceneOutBlack.DOFade(0f, 0.2f).OnComplete(() => overlay.SetActive(false));
        }

        sceneChangeManager = SceneChangeManager.Instance;
        textDataManager = TextDataManager.Instance;
        var n = Dice.Range(1, 6);
        SetText(textTitle, "TIP_TITLE_" + n);
        SetText(textTips, "TIP_TEXT_" + n);
        SetText(textWarning, "WARNING_TEXT");
        activeScale = new Vector3(0, 1, 1);
        if (progressBar != null)
        {
            progressBar.LocalScale = activeScale;
        }

        StartCoroutine(updateLoading());
    }

    private void SetText(Text? label, string key)
    {
        if (label != null && textDataManager != null)
        {
            textDataManager.apply(label, key);
        }
    }

    private IEnumerator updateLoading()
    {
        state1 = false;
        state2 = false;
        time = 0f;
        loadingSceneData = sceneChangeManager!.returnLoadingNextScene();
        loadingSceneData.AllowSceneActivation = false;
        while (true)
        {
            if (activeScale.X < 0.8f)
            {
                ShowFraction(loadingSceneData.Progress);
            }
            else
            {
                if (time >= 1.0f && !state1)
                {
                    activeScale.X = 1.0f;
                    if (progressBar != null)
                    {
                        progressBar.LocalScale = activeScale;
                    }

                    SetPercent("100%");
                    state1 = true;
                }
                else if (time >= 1.5f && !state2)
                {
                    StartCoroutine(updatePercent());
                    state2 = true;
                }
                else if (time < 1.0f)
                {
                    ShowFraction(Math.Min(activeScale.X + (time / 10f), 1.0f));
                }

                time += Time.DeltaTime;
            }

            yield return null;
        }
    }

    private void ShowFraction(float fraction)
    {
        activeScale.X = fraction;
        if (progressBar != null)
        {
            progressBar.LocalScale = activeScale;
        }

        SetPercent((int)(fraction * 100) + "%");
    }

    private void SetPercent(string value)
    {
        if (progressText != null)
        {
            progressText.Value = value;
        }
    }

    private IEnumerator updatePercent()
    {
        progressText?.DOColor(DoneColor, 0.88f);
        progressImage?.DOColor(DoneColor, 0.88f);
        per = 100;
        while (true)
        {
            yield return new WaitForSeconds(0.08f);
            per += 1;
            SetPercent(per + "%");
            if (per > 110)
            {
                break;
            }
        }

        yield return new WaitForSeconds(0.5f);
        if (!sceneOutState)
        {
            sceneOutState = true;
            loadingSceneData!.AllowSceneActivation = true;
        }
    }
}
