namespace RamArena.Game.CrossPromo;

/// <summary>The maker's companies; each has its own default privacy text.</summary>
public enum Company
{
    Corvane = 0,
    Talvik = 1,
}
