using System;
using System.Collections.Generic;
using Microsoft.Xna.Framework;
using RamArena.Engine.UI;

namespace RamArena.Game.App;

/// <summary>A menu screen of a title card and a column of big buttons, for scenes still being built.</summary>
public static class StandInScreen
{
    /// <summary>One button of the column.</summary>
    public sealed record Choice(string Label, Color Color, Action OnClick);

    /// <summary>Where the parts of the screen sit; a showcase leaves the middle open for a 3D view.</summary>
    public sealed record Layout(bool Backdrop = true, float CardY = 250f, float ButtonsTop = 40f, float ButtonStep = 128f);

    /// <summary>Builds the screen on a fresh canvas and returns the buttons in order.</summary>
    public static List<Button> Build(string title, string subtitle, Color accent, IReadOnlyList<Choice> choices, Layout? layout = null)
    {
        layout ??= new Layout();
        var canvas = UiKit.Screen(title + "Canvas");
        var root = canvas.Transform;
        if (layout.Backdrop)
        {
            UiKit.Backdrop(root, Palette.NightLight, Palette.Night);
        }

        Logo.Create(root, new Vector2(0, 470), 0.55f);

        var card = UiKit.Panel(root, "TitleCard", new Vector2(0, layout.CardY), new Vector2(620, 190));
        var heading = UiKit.Label(card.Transform, "Title", title, 64, new Vector2(0, 28), new Vector2(580, 90), accent);
        heading.Wrap = false;
        UiKit.Label(card.Transform, "Subtitle", subtitle, 30, new Vector2(0, -48), new Vector2(580, 60), Palette.Cream, outline: false);

        var buttons = new List<Button>();
        for (var i = 0; i < choices.Count; i++)
        {
            var c = choices[i];
            var y = layout.ButtonsTop - (i * layout.ButtonStep);
            buttons.Add(UiKit.Button(root, "Button" + i, c.Label, new Vector2(0, y), new Vector2(520, layout.ButtonStep - 24), c.Color, c.OnClick));
        }

        return buttons;
    }
}
