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

    /// <summary>Builds the screen on a fresh canvas and returns the buttons in order.</summary>
    public static List<Button> Build(string title, string subtitle, Color accent, IReadOnlyList<Choice> choices)
    {
        var canvas = UiKit.Screen(title + "Canvas");
        var root = canvas.Transform;
        UiKit.Backdrop(root, Palette.NightLight, Palette.Night);
        Logo.Create(root, new Vector2(0, 470), 0.55f);

        var card = UiKit.Panel(root, "TitleCard", new Vector2(0, 250), new Vector2(620, 190));
        var heading = UiKit.Label(card.Transform, "Title", title, 64, new Vector2(0, 28), new Vector2(580, 90), accent);
        heading.Wrap = false;
        UiKit.Label(card.Transform, "Subtitle", subtitle, 30, new Vector2(0, -48), new Vector2(580, 60), Palette.Cream, outline: false);

        var buttons = new List<Button>();
        var top = 40f;
        for (var i = 0; i < choices.Count; i++)
        {
            var c = choices[i];
            buttons.Add(UiKit.Button(root, "Button" + i, c.Label, new Vector2(0, top - (i * 128)), new Vector2(520, 104), c.Color, c.OnClick));
        }

        return buttons;
    }
}
