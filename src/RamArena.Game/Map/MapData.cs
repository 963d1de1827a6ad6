using System.Collections.Generic;

namespace RamArena.Game.Map;

/// <summary>A stage map as read from its data file: where it came from, its title and its obstacles.</summary>
public sealed record MapData(string Source, string Title, IReadOnlyList<MapObstacle> Obstacles);
