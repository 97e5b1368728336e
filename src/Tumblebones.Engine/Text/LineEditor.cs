using System.Globalization;

namespace Tumblebones.Engine;

/// <summary>Applies the frame's keys and typed text to one line. The caret never splits a character.</summary>
internal sealed class LineEditor
{
    public string Text { get; private set; } = "";

    public int Caret { get; private set; }

    /// <summary>The text with the input method's unfinished part at the caret.</summary>
    public string Shown => Input.Composition is { } unfinished ? Text.Insert(Caret, unfinished) : Text;

    /// <summary>How far the caret is from the start of <see cref="Shown"/>, in ems.</summary>
    public float CaretOffset => WidthOf(Text.AsSpan(0, Caret)) + WidthOf(Input.Composition);

    private int Next => Caret + StringInfo.GetNextTextElementLength(Text.AsSpan(Caret));

    private int Previous => StringInfo.ParseCombiningCharacters(Text).LastOrDefault(start => start < Caret);

    public void Reset(string text) => (Text, Caret) = (text, text.Length);

    /// <summary>Puts the caret at the gap nearest to so many ems from the start.</summary>
    public void PlaceCaret(float offset) => Caret = StringInfo.ParseCombiningCharacters(Text).Append(Text.Length)
        .MinBy(gap => MathF.Abs(WidthOf(Text.AsSpan(0, gap)) - offset));

    /// <summary>Returns true when Enter finished the line.</summary>
    public bool ReadKeyboard(int maxLength)
    {
        foreach (var e in Input.Keyboard)
        {
            // While an input method composes, the editing keys are its own.
            if (e.Kind == InputEventKind.Type)
            {
                Insert(e.Text, maxLength);
            }
            else if (Input.Composition is null && e.Key == Key.Enter)
            {
                return true;
            }
            else if (Input.Composition is null)
            {
                Press(e.Key);
            }
        }

        return false;
    }

    private static float WidthOf(ReadOnlySpan<char> text)
    {
        var width = 0f;
        foreach (var rune in text.EnumerateRunes())
        {
            width += Fonts.Find(rune.Value).Advance;
        }

        return width;
    }

    private void Insert(string typed, int maxLength)
    {
        foreach (var rune in typed.EnumerateRunes())
        {
            if (System.Text.Rune.IsControl(rune) || Text.Length + rune.Utf16SequenceLength > maxLength)
            {
                continue;
            }

            Text = Text.Insert(Caret, rune.ToString());
            Caret += rune.Utf16SequenceLength;
        }
    }

    private void Press(Key key) => (Text, Caret) = key switch
    {
        Key.Backspace => (Text.Remove(Previous, Caret - Previous), Previous),
        Key.Delete => (Text.Remove(Caret, Next - Caret), Caret),
        Key.Left => (Text, Previous),
        Key.Right => (Text, Next),
        Key.Home => (Text, 0),
        Key.End => (Text, Text.Length),
        _ => (Text, Caret),
    };
}
