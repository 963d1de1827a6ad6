namespace RamArena.Game.Map;

/// <summary>The obstacle pieces a stage map is laid out with.</summary>
public enum ObstacleKind
{
    CRATE,
    BARREL,
    TYRES,
    PILLAR,
    BLOCK,
    RAMP,
}
