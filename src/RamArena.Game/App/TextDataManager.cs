using System;
using System.Collections.Generic;
using FontStashSharp;
using RamArena.Engine;
using RamArena.Engine.UI;

namespace RamArena.Game.App;

/// <summary>The text table by key, with the font and line spacing of the selected language.</summary>
public sealed class TextDataManager : Singleton<TextDataManager>
{
    /// <summary>The resource key of the comma-separated text table.</summary>
    public const string TextsKey = "Texts";

    public Dictionary<string, string[]> textDatas = new();
    public TextState state = TextState.TEXT_ENGLISH;
    public List<FontSystem> listFonts = new();
    public List<FontSystem> listFontRenderQueues = new();
    public List<float> listLineSize = new() { 1.0f, 1.12f };
    public FontSystem? selectFont;

    // every label set from the table, with the key and the text it was given, so a change of
    // language can rewrite the labels on screen at once; a label written over since is left alone
    private readonly List<(WeakReference<Text> Label, string Tag, string Shown)> appliedLabels = new();

    /// <summary>Raised after the language changed, for texts that are put together from several table texts.</summary>
    public event Action? languageChanged;

    protected override bool KeepAcrossScenes => true;

    protected override void Awake()
    {
        base.Awake();
        // one font covers Latin and Hangul, so both languages share it
        listFonts = new List<FontSystem> { FontLibrary.Default, FontLibrary.Default };
        listFontRenderQueues = new List<FontSystem> { FontLibrary.Default, FontLibrary.Default };
    }

    public void Parse()
    {
        textDatas = new Dictionary<string, string[]>();
        var source = Resources.Load<string>(TextsKey);
        if (source == null)
        {
            Debug.LogWarning("the text table is missing");
            return;
        }

        foreach (var row in TextTable.ParseRows(source))
        {
            if (!textDatas.TryAdd(row[0], row))
            {
                // the later row wins, but a doubled key is a slip in the table worth hearing about
                Debug.LogWarning("the text table repeats the key " + row[0]);
                textDatas[row[0]] = row;
            }
        }
    }

    public void changeTextState(TextState s)
    {
        // the key column is no language, and a damaged save may hold a language we never had
        state = s > TextState.TEXT_TAG && (int)s <= listFonts.Count ? s : TextState.TEXT_ENGLISH;
        selectFont = listFonts[(int)state - 1];
        reapplyLabels();
        languageChanged?.Invoke();
    }

    public string getText(string tag) => getText(tag, (int)state);

    public string getText(string tag, int index)
    {
        if (!textDatas.TryGetValue(tag, out var row) || index < 0 || index >= row.Length)
        {
            return string.Empty;
        }

        // the table keeps one line per key, so a line break inside a text is written as \n
        return row[index].Replace("\\n", "\n", StringComparison.Ordinal);
    }

    public FontSystem getSelectFont() => selectFont ??= listFonts[(int)state - 1];

    public FontSystem getSelectFontRenderQueue() => listFontRenderQueues[(int)state - 1];

    public FontSystem getSelectFont(int index) => listFonts[index];

    public float getTextLineSize() => listLineSize[(int)state - 1];

    public float getTextLineSize(int index) => listLineSize[index];

    /// <summary>Sets a label to a table text with the selected language's font and spacing.</summary>
    public void apply(Text label, string tag)
    {
        label.Value = getText(tag);
        applyFont(label);
        remember(label, tag);
    }

    /// <summary>Gives a label the selected language's font and line spacing.</summary>
    public void applyFont(Text label)
    {
        label.Font = getSelectFont();
        label.LineSpacing = getTextLineSize();
    }

    private void remember(Text label, string tag)
    {
        for (var i = 0; i < appliedLabels.Count; i++)
        {
            if (appliedLabels[i].Label.TryGetTarget(out var known) && known == label)
            {
                appliedLabels[i] = (appliedLabels[i].Label, tag, label.Value);
                return;
            }
        }

        appliedLabels.Add((new WeakReference<Text>(label), tag, label.Value));
    }

    private void reapplyLabels()
    {
        for (var i = appliedLabels.Count - 1; i >= 0; i--)
        {
            var (reference, tag, shown) = appliedLabels[i];
            if (!reference.TryGetTarget(out var label) || label.GameObject.IsDestroyed)
            {
                appliedLabels.RemoveAt(i);
                continue;
            }

            if (label.Value == shown)
            {
                label.Value = getText(tag);
                applyFont(label);
                appliedLabels[i] = (reference, tag, label.Value);
            }
        }
    }
}
