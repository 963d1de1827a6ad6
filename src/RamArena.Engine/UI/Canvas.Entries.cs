using System.Collections.Generic;

namespace RamArena.Engine.UI;

public sealed partial class Canvas
{
    private readonly List<CanvasEntry> entries = new();
    private readonly List<CanvasEntry> spareEntries = new();
    private readonly List<Mask> collectMasks = new();
    private readonly List<CanvasGroup> collectGroups = new();
    private int version;
    private int builtVersion = -1;

    /// <summary>The graphics in drawing order, rebuilt only after the hierarchy changed.</summary>
    internal List<CanvasEntry> Entries
    {
        get
        {
            if (version != builtVersion)
            {
                builtVersion = version;
                Rebuild();
            }

            return entries;
        }
    }

    internal int RebuildCount { get; private set; }

    /// <summary>Something under this canvas changed: rebuild the entries before their next use.</summary>
    internal void TouchEntries() => version++;

    private void Rebuild()
    {
        RebuildCount++;
        entries.Clear();
        Collect(Transform, collectMasks, collectGroups);
    }

    private void Collect(Transform node, List<Mask> masks, List<CanvasGroup> groups)
    {
        var gameObject = node.GameObject;
        if (!gameObject.ActiveSelf || gameObject.IsDestroyed)
        {
            return;
        }

        // a nested canvas draws itself
        if (node != Transform && gameObject.GetComponent<Canvas>() is { Enabled: true })
        {
            return;
        }

        var maskCount = masks.Count;
        var groupCount = groups.Count;
        foreach (var component in gameObject.ComponentList)
        {
            if (component is CanvasGroup { Enabled: true, IsDestroyed: false } group)
            {
                groups.Add(group);
            }
        }

        foreach (var component in gameObject.ComponentList)
        {
            if (component is Graphic { Enabled: true, IsDestroyed: false } graphic)
            {
                // entries are reused from the last build, so a rebuild of the same tree costs no garbage
                if (entries.Count == spareEntries.Count)
                {
                    spareEntries.Add(new CanvasEntry());
                }

                var entry = spareEntries[entries.Count];
                entry.Set(graphic, masks, groups, gameObject.GetComponent<Mask>());
                entries.Add(entry);
            }
        }

        // a mask clips its children, not its own graphic
        foreach (var component in gameObject.ComponentList)
        {
            if (component is Mask { Enabled: true, IsDestroyed: false } mask)
            {
                masks.Add(mask);
            }
        }

        foreach (var child in node.ChildList)
        {
            Collect(child, masks, groups);
        }

        masks.RemoveRange(maskCount, masks.Count - maskCount);
        groups.RemoveRange(groupCount, groups.Count - groupCount);
    }
}
