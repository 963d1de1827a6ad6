using Microsoft.Xna.Framework;

namespace RamArena.Game.Map;

/// <summary>A dump that lies in a world's map: where, how wide, and what it does to the cars in it.</summary>
public sealed record DumpSpot(Vector3 position, float radius, bool slow, int damage, bool purple);
