using System.Collections.Generic;
using Microsoft.Xna.Framework.Input;
using RamArena.Engine;
using RamArena.Game.App;

namespace RamArena.Game.Screens;

/// <summary>
/// Escape and Enter on the desktop: the popup opened last of those still open takes the key,
/// exactly as a press of its button would, and nothing under it hears it.
/// </summary>
public sealed class PopupKeys : Singleton<PopupKeys>
{
    private readonly List<IKeyPopup> opened = new();

    /// <summary>Puts the popup on top of the key order; called as it opens.</summary>
    public void opening(IKeyPopup popup)
    {
        opened.Remove(popup);
        opened.Add(popup);
    }

    /// <summary>Takes the popup out of the key order; called as it closes.</summary>
    public void closing(IKeyPopup popup) => opened.Remove(popup);

    /// <summary>The popup that keys go to now, or none.</summary>
    public IKeyPopup? top
    {
        get
        {
            for (var i = opened.Count - 1; i >= 0; i--)
            {
                // a popup hidden without closing (its scene went, or it was switched off) takes no keys
                if (opened[i] is Behaviour popup && (!popup.IsAlive || !popup.GameObject.ActiveInHierarchy))
                {
                    opened.RemoveAt(i);
                }
            }

            return opened.Count == 0 ? null : opened[^1];
        }
    }

    protected override void Update()
    {
        var escape = GameInput.GetKeyDown(Keys.Escape);
        var enter = GameInput.GetKeyDown(Keys.Enter);
        if (!escape && !enter)
        {
            return;
        }

        // a popup still growing or shrinking takes the key and does nothing, as its buttons would
        var popup = top;
        if (popup == null || !popup.answersKeys)
        {
            return;
        }

        if (escape)
        {
            popup.onEscapeKey();
        }
        else
        {
            popup.onEnterKey();
        }
    }
}
