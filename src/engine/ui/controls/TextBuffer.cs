using System.Globalization;

namespace Vantor.Engine.UI;

/// <summary>One line of text being edited: its caret, its selection and its limits.</summary>
internal sealed class TextBuffer
{
    private int _selectionStart;

    public string Text { get; private set; } = "";
    public int Caret { get; private set; }
    public int MaxLength { get; set; } = int.MaxValue;

    public Range Selection => Math.Min(_selectionStart, Caret)..Math.Max(_selectionStart, Caret);
    public bool HasSelection => _selectionStart != Caret;

    /// <summary>The caret's neighbours, a whole character away however many code units that is.</summary>
    public int Previous => StringInfo.ParseCombiningCharacters(Text).LastOrDefault(start => start < Caret);

    public int Next => Caret + StringInfo.GetNextTextElementLength(Text, Caret);

    public void MoveCaret(int index, bool select = false)
    {
        Caret = Math.Clamp(index, 0, Text.Length);
        if (!select)
            _selectionStart = Caret;
    }

    public void SelectAll() => (_selectionStart, Caret) = (0, Text.Length);

    /// <summary>Replaces the selection with as many whole characters as there is room for.</summary>
    public void Insert(string typed)
    {
        var (before, after) = (Text[..Selection.Start], Text[Selection.End..]);
        var characters = StringInfo.GetTextElementEnumerator(string.Concat(typed.Where(unit => !char.IsControl(unit))));
        while (characters.MoveNext() && before.Length + characters.GetTextElement().Length + after.Length <= MaxLength)
            before += characters.GetTextElement();

        Text = before + after;
        MoveCaret(before.Length);
    }

    /// <summary>Deletes the selection or, without one, up to an index.</summary>
    public void DeleteTo(int index)
    {
        if (!HasSelection)
            MoveCaret(index, select: true);
        Insert("");
    }
}
