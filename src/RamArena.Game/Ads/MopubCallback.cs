namespace RamArena.Game.Ads;

/// <summary>An interstitial is on screen.</summary>
public delegate void MopubCallback();
