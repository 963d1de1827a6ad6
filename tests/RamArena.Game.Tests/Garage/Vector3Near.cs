using System;
using System.Collections.Generic;
using Microsoft.Xna.Framework;

namespace RamArena.Game.Tests.Garage;

/// <summary>Two points within a thousandth of a unit on every axis.</summary>
internal sealed class Vector3Near : IEqualityComparer<Vector3>
{
    public bool Equals(Vector3 a, Vector3 b) => Math.Abs(a.X - b.X) < 1e-3f && Math.Abs(a.Y - b.Y) < 1e-3f && Math.Abs(a.Z - b.Z) < 1e-3f;

    public int GetHashCode(Vector3 obj) => 0;
}
