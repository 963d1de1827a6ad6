using System.Collections.Generic;

namespace RamArena.Engine.UI;

public sealed partial class Canvas
{
    private readonly List<CanvasEntry> entries = new();
    private int builtVersion = -1;

    /// <summary>The graphics in drawing order, rebuilt only after the hierarchy changed.</summary>
    internal IReadOnlyList<CanvasEntry> Entries
    {
        get
        {
            var version = GameObject.Runtime.HierarchyVersion;
            if (version != builtVersion)
            {
                builtVersion = version;
                Rebuild();
            }

            return entries;
        }
    }

    internal int RebuildCount { get; private set; }

    private void Rebuild()
    {
        RebuildCount++;
        entries.Clear();
        Collect(Transform, new List<Mask>(), new List<CanvasGroup>());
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
        foreach (var component in gameObject.Components)
        {
            if (component is CanvasGroup { Enabled: true, IsDestroyed: false } group)
            {
                groups.Add(group);
            }
        }

        foreach (var component in gameObject.Components)
        {
            if (component is Graphic { Enabled: true, IsDestroyed: false } graphic)
            {
                entries.Add(new CanvasEntry(graphic, masks.ToArray(), groups.ToArray(), gameObject.GetComponent<Mask>()));
            }
        }

        // a mask clips its children, not its own graphic
        foreach (var component in gameObject.Components)
        {
            if (component is Mask { Enabled: true, IsDestroyed: false } mask)
            {
                masks.Add(mask);
            }
        }

        foreach (var child in node.Children)
        {
            Collect(child, masks, groups);
        }

        masks.RemoveRange(maskCount, masks.Count - maskCount);
        groups.RemoveRange(groupCount, groups.Count - groupCount);
    }
}
