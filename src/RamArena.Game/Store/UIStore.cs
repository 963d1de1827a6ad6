using System;
using System.Globalization;
using RamArena.Engine;
using RamArena.Engine.UI;
using RamArena.Game.App;
using RamArena.Game.Screens;
using RamArena.Game.Stage;

namespace RamArena.Game.Store;

/// <summary>
/// The garage's store: the ad-free option, the three legendary cars, six coin packs, the timed
/// pack with its countdown and the two item boxes. Paid offers go through the purchase dialog
/// and grant once; the boxes are drawn by the garage.
/// </summary>
public sealed partial class UIStore : Behaviour, Garage.IGarageStore, IKeyPopup
{
    public const int PACK_HOURS = 6;
    public const int CAR_INDEX = 10;
    public static readonly int[] CoinAmounts = { 1700, 8500, 14500, 18000, 23000, 30000 };
    public static readonly string[] CoinPrices = { "$0.99", "$4.99", "$7.99", "$9.99", "$11.99", "$14.99" };
    public const string NOADS_PRICE = "$2.99";
    public const string CAR_PRICE = "$4.99";
    public const string PACK_PRICE = "$9.99";

    public CoinUI? coinUI;
    public Button? buttonNoads;
    public Text? textNoadsPrice;
    public readonly Button?[] carButtons = new Button?[3];
    public readonly GameObject?[] carAcquired = new GameObject?[3];
    public readonly Button?[] coinButtons = new Button?[6];
    public Button? buttonPack;
    public Image? packImage;
    public Text? packContents;
    public Text? textPackTimer;
    public Button? buttonBoxNormal;
    public Button? buttonBoxUnique;
    public Text? textNoramlRandomItemBoxGold;
    public Text? textUniqueRandomItemBoxGold;
    public GameObject? randomBoxPercentGuide;
    public Button? closeButton;
    public ScrollRect? scrollRect;
    public RectTransform? scrollViewContain;
    public UIPurchase? purchase;
    public GameBasicDelegate? refreshCoinCallback;

    /// <summary>The garage's item box draw: true for the normal box.</summary>
    public Action<bool>? drawItem;

    public Action? closed;

    /// <summary>What the close button asks for; the garage puts its own display back before the store closes.</summary>
    public Action? closeRequested;

    private PopupFrame? frame;
    private DataManager? dataManager;
    private bool counting;
    private float sinceTick;

    public bool shown => frame != null && frame.Answering;

    public void initView()
    {
        dataManager = DataManager.Instance!;
        randomBoxPercentGuide?.SetActive(false);
        refreshCar();
        refreshNoads();
    }

    public void getRefreshCoinCallback(GameBasicDelegate call) => refreshCoinCallback = call;

    public void refreshCoin(int coin, int nkey, int ukey) => coinUI?.refreshCoin(coin, nkey, ukey);

    public void onPopup()
    {
        dataManager ??= DataManager.Instance!;
        frame!.open(1f, 112f / 255f);
        PopupKeys.Instance!.opening(this);
        drawing = false;
        itemView?.SetActive(false);
        randomDrawPanel?.SetActive(false);
        if (scrollViewContain != null)
        {
            scrollViewContain.AnchoredPosition = Microsoft.Xna.Framework.Vector2.Zero;
        }

        randomBoxPercentGuide?.SetActive(false);
        refreshCoin(dataManager.coin, dataManager.keyNormal, dataManager.keyUnique);
        refreshNoads();
        refreshCar();
        refreshPack();
    }

    public void onClose()
    {
        if (closeRequested != null)
        {
            closeRequested();
        }
        else
        {
            offPopup();
        }
    }

    public void offPopup()
    {
        counting = false;
        PopupKeys.Instance?.closing(this);
        frame?.close(() => closed?.Invoke());
    }

    public void refreshNoads()
    {
        var owned = dataManager!.getNoAdsState();
        buttonNoads!.Interactable = !owned;
        TextDataManager.Instance!.applyFont(textNoadsPrice!);
        textNoadsPrice!.Value = owned ? TextDataManager.Instance!.getText("UI_TEXT_STORE_ACQUIRED") : NOADS_PRICE;
    }

    public void refreshCar()
    {
        for (var i = 0; i < 3; i++)
        {
            var owned = dataManager!.checkHaveCar((CarType)i, CAR_INDEX);
            // an owned car shows its marker where the price was
            carButtons[i]!.Interactable = !owned;
            carButtons[i]!.GameObject.SetActive(!owned);
            carAcquired[i]!.SetActive(owned);
        }
    }

    public void refreshPack()
    {
        var data = dataManager!;
        if (data.packIndex > 0 && data.checkHaveCar((CarType)(data.packIndex - 1), CAR_INDEX))
        {
            data.nextPackIndex();
            data.saveData();
        }

        showPack(data.packIndex);
        counting = true;
        sinceTick = 0f;
        tick();
    }

    public void onoffRandomBoxPercentGuide() => randomBoxPercentGuide?.SetActive(!randomBoxPercentGuide.ActiveSelf);

    public bool answersKeys => shown && !drawing && purchase is not { isOpen: true };

    /// <summary>Escape puts away what lies on top: the card, the odds, then the store itself.</summary>
    public void onEscapeKey()
    {
        if (itemView is { ActiveSelf: true })
        {
            onDrawEnded();
        }
        else if (randomBoxPercentGuide is { ActiveSelf: true })
        {
            onoffRandomBoxPercentGuide();
        }
        else
        {
            onClose();
        }
    }

    // the keys' press goes to the focused offer; Enter has no offer of its own
    public void onEnterKey()
    {
    }

    protected override void Update()
    {
        followFocus();
        if (!counting)
        {
            return;
        }

        // the countdown runs on the real clock, like the store's own opening
        sinceTick += Time.UnscaledDeltaTime;
        if (sinceTick >= 1f)
        {
            sinceTick -= 1f;
            tick();
        }
    }

    private void tick()
    {
        var data = dataManager!;
        var left = data.getPackTime() - Application.Now;
        if (left <= TimeSpan.Zero)
        {
            data.nextPackIndex();
            data.setPackTime(Application.Now.AddHours(PACK_HOURS));
            data.saveData();
            refreshPack();
            return;
        }

        var hours = (int)left.TotalHours;
        textPackTimer!.Value = string.Format(CultureInfo.InvariantCulture, "{0:00}:{1:00}:{2:00}", hours, left.Minutes, left.Seconds);
    }
}
