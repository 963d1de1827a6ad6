using RamArena.Engine;

namespace RamArena.Game.CrossPromo;

/// <summary>
/// What the platform says about advertising tracking. A desktop has no advertising id, so there
/// the answer is the empty id with tracking allowed, and the tracking check always passes; a
/// host may register another answer.
/// </summary>
public sealed record AdvertisingId(bool hasFinished, string strAdid, bool isTrackingEnabled)
{
    public const string Key = "CrossPromo/AdvertisingId";

    public static AdvertisingId Desktop { get; } = new(true, UUIDLoader.NO_ADVERTISING_ID, true);

    public static AdvertisingId Current => Resources.Load<AdvertisingId>(Key) ?? Desktop;

    public static void Use(AdvertisingId answer) => Resources.Registry.RegisterAsset(Key, answer);
}
