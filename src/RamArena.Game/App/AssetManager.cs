using System.Collections.Generic;
using RamArena.Engine;
using RamArena.Engine.Rendering;

namespace RamArena.Game.App;

/// <summary>Templates, sprites and meshes by key, for the whole process.</summary>
public sealed class AssetManager : Singleton<AssetManager>
{
    public Dictionary<string, Template> dicLoadObjectFiles = new();
    public Dictionary<string, Sprite> dicLoadSpriteFiles = new();
    public Dictionary<string, Mesh> dicLoadMeshFiles = new();

    protected override bool KeepAcrossScenes => true;

    protected override void Awake()
    {
        base.Awake();
        dicLoadObjectFiles.Clear();
        dicLoadSpriteFiles.Clear();
        // the registry is filled by the game's set-up; templates are cheap to list up front,
        // sprites and meshes are made on first use and cached here
        foreach (var key in Resources.Registry.TemplateKeys)
        {
            dicLoadObjectFiles[key] = Resources.LoadTemplate(key)!;
        }
    }

    public Template? LoadObject(string key)
    {
        if (dicLoadObjectFiles.TryGetValue(key, out var template))
        {
            return template;
        }

        template = Resources.LoadTemplate(key);
        if (template != null)
        {
            dicLoadObjectFiles[key] = template;
        }

        return template;
    }

    public Sprite? LoadSprite(string key) => Cached(dicLoadSpriteFiles, key);

    public Mesh? LoadMesh(string key) => Cached(dicLoadMeshFiles, key);

    private static T? Cached<T>(Dictionary<string, T> map, string key) where T : class
    {
        if (map.TryGetValue(key, out var found))
        {
            return found;
        }

        var loaded = Resources.Load<T>(key);
        if (loaded != null)
        {
            map[key] = loaded;
        }

        return loaded;
    }
}
