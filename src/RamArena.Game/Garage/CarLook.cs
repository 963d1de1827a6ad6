using System;
using Microsoft.Xna.Framework;

namespace RamArena.Game.Garage;

/// <summary>Extra parts a car model wears; the rarer the model, the more it gets.</summary>
[Flags]
internal enum CarExtras
{
    NONE = 0,
    STRIPE = 1,
    SPOILER = 2,
    BULLBAR = 4,
    ROOF_LIGHTS = 8,
    EXHAUST = 16,
    CHROME = 32,
    GLOW = 64,
    SCOOP = 128,
}

/// <summary>One car model's look: paint, accent, trim, which body shape of its class and its extras.</summary>
internal sealed record CarLook(Color body, Color accent, Color trim, int shape, CarExtras extras);
