/*
 * Plays the draw of a random car. The result is passed in: drawAction takes no coins and picks no
 * car, it only presents what the caller has decided. Call initView once, then onRandomBoxView to
 * open the view; drawAction runs a timed sequence that ends in reveal, and OK leads through
 * onDrawEnded back to the closed box. The canvas object and worldRoot are switched on and off
 * together, and the shared light is turned for the car and turned back afterwards.
 */
using System.Globalization;
using Microsoft.Xna.Framework;
using RamArena.Engine;
using RamArena.Engine.Rendering;
using RamArena.Engine.Tweening;
using RamArena.Engine.UI;
using RamArena.Game.App;
using RamArena.Game.Stage;
using RamArena.Game.Weapons;

namespace RamArena.Game.Garage;

/// <summary>The random car box: pay, the box shakes and flashes, and the drawn car stands in its place.</summary>
public sealed partial class UIRandomCarBox : Behaviour
{
    /// <summary>
    /// Euler angles in degrees that the light has while the box is waiting; reveal swaps them for
    /// CarSettingScene.LightAngles.
    /// </summary>
    public static readonly Vector3 RestLight = new(35f, 97.47701f, 0f);

    public Text? title;
    public DirectionalLight? lightObject;
    public Button? buttonDraw;
    public Button? buttonBack;
    public Text? textTitle;
    public Text? textBack;
    public CoinUI? coinUI;
    public Text? textRank;
    public Text? textOk;
    public Button? buttonOK;
    public Transform? randomBoxObject;
    public Image? openCircle;
    public MeshRenderer? getCarModel;
    public Text? textMinusCoin;
    public Text? textButtonCoin;
    public Text? textNotGold;
    public Text? textOwned;
    public Transform? worldRoot;
    /// <summary>
    /// The latest result, stored by drawAction together with drawnIndex.
    /// </summary>
    public CarType drawnType;
    public int drawnIndex;
    /// <summary>
    /// The box's local position before any shake, used by reveal to undo the offset.
    /// </summary>
    private Vector3 boxRest;

    /// <summary>Whether the view is open.</summary>
    public bool shown => GameObject.ActiveSelf;

    /// <summary>Whether a draw is playing; the view cannot be left meanwhile.</summary>
    public bool drawing { get; private set; }

    /// <summary>
    /// Must run before the first draw, while the box still stands at rest, since its position is
    /// recorded here.
    /// </summary>
    public void initView()
    {
        var price = ItemBalance.randomDrawCarCoin.ToString(CultureInfo.InvariantCulture);
        textMinusCoin!.Value = "-" + price;
        textButtonCoin!.Value = price;
        title?.GameObject.SetActive(true);
        boxRest = randomBoxObject?.LocalPosition ?? Vector3.Zero;
        GameObject.SetActive(false);
        worldRoot?.GameObject.SetActive(false);
    }

    /// <summary>The draw presentation; the view says so when the car was already in the garage.</summary>
    public void drawAction(CarType type, int index, bool alreadyOwned)
    {
        drawing = true;
        (drawnType, drawnIndex) = (type, index);
        // Drops a sequence still running for this view, so its late callbacks cannot disturb the
        // new draw.
        Tweens.Kill(this);
        // Both buttons stay disabled until onDrawEnded enables them again, not just until the
        // sequence ends.
        buttonBack!.Interactable = false;
        buttonDraw!.Interactable = false;
        var minus = textMinusCoin!;
        minus.GameObject.SetActive(true);
        minus.Color = Color.White;
        minus.RectTransform.AnchoredPosition = new Vector2(134, -32);
        // The price rests for half a second, then drops 55 units while fading. It stays active but
        // clear, so colour and position are reset at each draw.
        minus.RectTransform.DOAnchorPos(new Vector2(134, -87), 0.5f).SetDelay(0.5f);
        minus.DOFade(0f, 0.5f).SetDelay(0.5f);
        var sound = SoundManager.Instance;
        // Counted from the call, the shake starts at 1.5 s, the flash at 2.5 s, the reveal at 3.5
        // s and the end comes at 4.5 s. The shake lasts 1.5 s and so is over half a second before
        // the reveal.
        Tweens.Sequence()
            .AppendInterval(1.5f)
            .AppendCallback(() =>
            {
                randomBoxObject?.DOShakePosition(1.5f, 0.2f, 20, 90f, false, true);
                sound?.playSound("gotcha_0");
            })
            .AppendInterval(1f)
            .AppendCallback(() =>
            {
                openCircle!.GameObject.SetActive(true);
                openCircle.Color = Color.White;
                openCircle.Transform.LocalScale = Vector3.Zero;
                openCircle.Transform.DOScale(10f, 0.5f);
                sound?.playSound("gotcha_1");
            })
            .AppendInterval(1f)
            .AppendCallback(() => reveal(type, index, alreadyOwned))
            .AppendInterval(1f)
            .AppendCallback(() =>
            {
                // By now the one-second fade started in reveal has finished, so the flash can be
                // hidden without a visible jump. The OK button has already been showing for a
                // second when drawing turns false.
                openCircle!.GameObject.SetActive(false);
                drawing = false;
            })
            .SetTarget(this);
    }

    /// <summary>
    /// Brings back the waiting state: box, title and both buttons on, everything about the drawn
    /// car off. It serves the OK button and also each opening of the view.
    /// </summary>
    public void onDrawEnded()
    {
        title?.GameObject.SetActive(true);
        buttonDraw?.GameObject.SetActive(true);
        buttonBack?.GameObject.SetActive(true);
        buttonDraw!.Interactable = true;
        buttonBack!.Interactable = true;
        randomBoxObject?.GameObject.SetActive(true);
        buttonOK?.GameObject.SetActive(false);
        textRank?.GameObject.SetActive(false);
        textOwned?.GameObject.SetActive(false);
        getCarModel?.GameObject.SetActive(false);
        turnLight(RestLight);
    }

    public void notGoldUI()
    {
        var line = textNotGold!;
        var rect = line.RectTransform;
        // The rise and the fade have different targets, so both are stopped before the line starts
        // over from 220 in full white.
        Tweens.Kill(rect);
        Tweens.Kill(line);
        line.GameObject.SetActive(true);
        rect.AnchoredPosition = new Vector2(0, 220);
        line.Color = Color.White;
        rect.DOAnchorPosY(310, 1f).SetDelay(1f);
        line.DOFade(0f, 1f).SetDelay(1f);
    }

    public void onRandomBoxView()
    {
        GameObject.SetActive(true);
        worldRoot?.GameObject.SetActive(true);
        // Resets whatever the last visit left showing, so the view always opens on the closed box.
        onDrawEnded();
    }

    public void offRandomBoxView()
    {
        GameObject.SetActive(false);
        worldRoot?.GameObject.SetActive(false);
    }


    /// <summary>
    /// Swaps the box for the car, called from the sequence while the flash is large enough to cover
    /// the change.
    /// </summary>
    private void reveal(CarType type, int index, bool alreadyOwned)
    {
        turnLight(CarSettingScene.LightAngles);
        if (randomBoxObject != null)
        {
            // Stopping a shake can leave the box off its place, so the rest position is set by
            // hand for the next draw.
            Tweens.Kill(randomBoxObject);
            randomBoxObject.LocalPosition = boxRest;
            randomBoxObject.GameObject.SetActive(false);
        }

        title?.GameObject.SetActive(false);
        buttonDraw?.GameObject.SetActive(false);
        buttonBack?.GameObject.SetActive(false);
        var rank = CarUtils.getCarRank(type, index);
        if (getCarModel != null)
        {
            getCarModel.GameObject.SetActive(true);
            getCarModel.LoadMesh(CarUtils.getCarPath(type, index, BossType.BOSS_NONE));
            // Measures the model along X. The floor of 0.5 keeps the division below away from
            // zero, and 1.3 stands in when no mesh was loaded.
            var length = getCarModel.Mesh == null ? 1.3f : System.Math.Max(getCarModel.Mesh.Bounds.Max.X - getCarModel.Mesh.Bounds.Min.X, 0.5f);
            // Only shrinks: a model 3.1 long is scaled to 0.5, while anything up to 1.55 keeps its
            // size because of the cap at 1.
            getCarModel.Transform.LocalScale = new Vector3(System.Math.Min(1f, 1.55f / length));
            getCarModel.OutlineColor = rank == ItemRank.RANK_NORMAL ? Color.Black : GarageLook.rankColor(rank, true);
        }

        textRank!.GameObject.SetActive(true);
        TextDataManager.Instance!.apply(textRank, GarageLook.rankKey(rank));
        textRank.Color = GarageLook.rankColor(rank, true);
        textOwned?.GameObject.SetActive(alreadyOwned);
        buttonOK?.GameObject.SetActive(true);
        // Fades over the last second of the sequence, uncovering the car.
        openCircle?.DOFade(0f, 1f);
        SoundManager.Instance?.playSound("gotcha_2");
    }

    /// <summary>
    /// The direction is a separate value taken from the transform, so it must be set after the
    /// angles; turning the transform alone would leave the old direction in place.
    /// </summary>
    private void turnLight(Vector3 angles)
    {
        if (lightObject != null)
        {
            lightObject.Transform.EulerAngles = angles;
            lightObject.Direction = lightObject.Transform.Forward;
        }
    }
}
