namespace RamArena.Game.CrossPromo;

/// <summary>The advert events the game reports.</summary>
public enum TrackerEventType
{
    SEE_ADS_INTERSTITIAL = 1,
    SEE_ADS_REWARD = 2,
}
