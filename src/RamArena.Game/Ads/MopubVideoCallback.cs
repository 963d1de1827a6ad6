namespace RamArena.Game.Ads;

/// <summary>The end of a rewarded video: true when the reward was earned.</summary>
public delegate void MopubVideoCallback(bool rewarded);
