using System;
using System.Collections.Generic;

namespace RamArena.Engine;

/// <summary>
/// A scene registered by name: a builder that creates its objects, and an optional preload that
/// does the heavy work in slices during a background load, yielding its progress (0..1).
/// </summary>
public sealed record SceneDefinition(string Name, Action<Scene> Build, Func<IEnumerable<float>>? Preload = null);
