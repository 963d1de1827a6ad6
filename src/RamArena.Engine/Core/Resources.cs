using System;
using System.Collections.Generic;

namespace RamArena.Engine;

/// <summary>
/// The resource registry: templates, sprites, meshes, fonts and text resources by key, the way
/// the game loads them by path ("Object/BossTank", "Maps/3", "Texts"). One registry per runtime;
/// it owns the assets it holds and frees their device copies when the runtime ends.
/// </summary>
public sealed class ResourceRegistry : IDisposable
{
    private readonly Dictionary<string, Template> templates = new(StringComparer.Ordinal);
    private readonly Dictionary<string, Func<object>> assetMakers = new(StringComparer.Ordinal);
    private readonly Dictionary<string, object> assets = new(StringComparer.Ordinal);

    /// <summary>Registers a template builder.</summary>
    public void RegisterTemplate(string key, Func<Transform?, GameObject> build) => templates[key] = new Template(key, build);

    /// <summary>Registers an asset made on first use (mesh, sprite, text, clip).</summary>
    public void RegisterAsset<T>(string key, Func<T> make) where T : class
    {
        assetMakers[key] = make;
        Release(key, null);
    }

    /// <summary>Registers a ready asset; the registry owns it from now on.</summary>
    public void RegisterAsset<T>(string key, T asset) where T : class
    {
        Release(key, asset);
        assets[key] = asset;
        assetMakers.Remove(key);
    }

    /// <summary>The template for a key, or null.</summary>
    public Template? LoadTemplate(string key) => templates.GetValueOrDefault(key);

    /// <summary>The asset for a key when it exists and has the asked type, else null.</summary>
    public T? Load<T>(string key) where T : class
    {
        if (assets.TryGetValue(key, out var made))
        {
            return made as T;
        }

        if (assetMakers.TryGetValue(key, out var maker))
        {
            var asset = maker();
            assets[key] = asset;
            return asset as T;
        }

        return null;
    }

    /// <summary>Frees the device copies of every asset made or registered so far.</summary>
    public void Dispose()
    {
        foreach (var asset in assets.Values)
        {
            Free(asset);
        }

        assets.Clear();
    }

    /// <summary>Whether a template or asset is registered under the key.</summary>
    public bool Contains(string key) => templates.ContainsKey(key) || assets.ContainsKey(key) || assetMakers.ContainsKey(key);

    /// <summary>Every registered template key.</summary>
    public IEnumerable<string> TemplateKeys => templates.Keys;

    /// <summary>Every registered asset key.</summary>
    public IEnumerable<string> AssetKeys
    {
        get
        {
            var keys = new HashSet<string>(assets.Keys, StringComparer.Ordinal);
            keys.UnionWith(assetMakers.Keys);
            return keys;
        }
    }

    private void Release(string key, object? replacement)
    {
        if (assets.Remove(key, out var old) && !ReferenceEquals(old, replacement))
        {
            Free(old);
        }
    }

    private static void Free(object asset)
    {
        switch (asset)
        {
            case IDeviceCopy copy:
                copy.ReleaseDeviceCopy();
                break;
            case IDisposable disposable:
                disposable.Dispose();
                break;
        }
    }
}

/// <summary>Static access to the current runtime's resource registry.</summary>
public static class Resources
{
    /// <summary>The registry of the running host.</summary>
    public static ResourceRegistry Registry => EngineRuntime.Current.Resources;

    /// <summary>The template for a key, or null.</summary>
    public static Template? LoadTemplate(string key) => Registry.LoadTemplate(key);

    /// <summary>An asset by key, or null.</summary>
    public static T? Load<T>(string key) where T : class => Registry.Load<T>(key);
}
