using System.Linq;
using RamArena.Engine;
using RamArena.Engine.UI;
using Xunit;

namespace RamArena.Game.Tests.Garage;

internal static class ScreenChecks
{
    /// <summary>No shown one-line label is wider than its box.</summary>
    public static void LabelsFit(GameObject root)
    {
        var over = root.GetComponentsInChildren<Text>()
            .Where(t => t.GameObject.ActiveInHierarchy && !t.Wrap && t.Value.Length > 0 && t.PreferredWidth > t.RectTransform.SizeDelta.X + 1f)
            .Select(t => t.GameObject.Name + " '" + t.Value + "' " + t.PreferredWidth + " > " + t.RectTransform.SizeDelta.X)
            .ToList();
        Assert.True(over.Count == 0, "labels too wide: " + string.Join(", ", over));
    }
}
