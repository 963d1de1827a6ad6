using System.Collections;
using Microsoft.Xna.Framework;
using RamArena.Engine;
using RamArena.Engine.Tweening;
using RamArena.Engine.UI;

namespace RamArena.Game.CrossPromo;

/// <summary>A small promotion badge: it waits a few frames for the server's pool, falls back to the stored one, and shows one of its games.</summary>
public sealed class Badge : HttpsClient
{
    public const int VALUE_MAX_LOAD_TEXTURE_RETRY = 20;

    public bool refreshOnEnable = true;
    public BadgeData pickedBadge;
    public Image? targetRenderer;
    public ImageTool? imageTool;
    public ClickTracker? clickTracker;
    public bool isLocalCache;
    public bool hasPicture;
    public int tries;

    public void onClick()
    {
        if (!hasPicture)
        {
            return;
        }

        StoreLink.open(pickedBadge.storeUrl);
        clickTracker?.trigger(PromotionType.BADGE, pickedBadge.gameId);
    }

    public override void onTextureResponseSuccess(Sprite texture)
    {
        show(texture);
        imageTool?.save(resourceIdOf(pickedBadge.iconUrl), texture);
        BadgePoolCacher.save(PromotionData.Current.badgePool);
    }

    public override void onTextureResponseFail() => GameObject.SetActive(false);

    protected override void Awake()
    {
        targetRenderer ??= GameObject.GetComponent<Image>();
        clickTracker = GameObject.AddComponent<ClickTracker>();
        imageTool = new ImageTool();
    }

    protected override void OnEnable()
    {
        if (refreshOnEnable)
        {
            StartCoroutine(poll());
        }
    }

    protected override void OnDisable()
    {
        targetRenderer?.DOKill();
        if (targetRenderer != null && !hasPicture)
        {
            targetRenderer.Color = new Color(Color.White, 0f);
        }
    }

    private IEnumerator poll()
    {
        // a build without the module shows none of its games, not even the stored ones
        if (!Config.didCrossPromotionIDSet())
        {
            GameObject.SetActive(false);
            yield break;
        }

        var pool = PromotionData.Current.badgePool;
        for (tries = 1; pool.Count == 0 && tries < VALUE_MAX_LOAD_TEXTURE_RETRY; tries++)
        {
            yield return null;
        }

        if (pool.Count == 0)
        {
            pool.AddRange(BadgePoolCacher.load());
        }

        if (pool.Count == 0)
        {
            GameObject.SetActive(false);
            yield break;
        }

        pickedBadge = pool[Dice.Range(0, pool.Count)];
        var id = resourceIdOf(pickedBadge.iconUrl);
        if (imageTool!.has(id))
        {
            if (imageTool.load(id) is { } cached)
            {
                isLocalCache = true;
                show(cached);
                yield break;
            }

            Logger.e("Load badge cache texture from local is FAIL. Try to download via https : " + pickedBadge.iconUrl);
        }

        isLocalCache = false;
        sendTextureRequest(pickedBadge.iconUrl);
    }

    private void show(Sprite picture)
    {
        if (targetRenderer == null)
        {
            return;
        }

        hasPicture = true;
        targetRenderer.Sprite = picture;
        targetRenderer.PreserveAspect = true;
        targetRenderer.Color = new Color(Color.White, 0f);
        targetRenderer.DOKill();
        targetRenderer.DOFade(1f, 0.4f).SetUpdate(true);
    }
}
