/*
 * Collects boxes and captions while onPass runs, then paints them later from the same lists.
 * RunPass empties Controls and raises onPass, whose handlers call Button and TextField; these
 * answer at once from the current input and queue their looks through Add. Covers and Draw then
 * work on what the latest pass left. A control has no identity beyond its rectangle, so the press
 * position and the focused rectangle are what carry over between frames.
 */
namespace Tumblebones.Engine;

/// <summary>
/// Immediate-mode controls for developer panels, drawn over everything. Call them from <see cref="onPass"/>.
/// Their rectangles are in pixels from the picture's top-left corner, as a panel is read.
/// </summary>
public static class DebugGui
{
    /// <summary>Raised once a frame, after the input was read.</summary>
    public static Action? onPass;

    private const float Padding = 4;
    private const int LongestField = 200;

    private static readonly Colour ButtonColour = new(0.14f, 0.13f, 0.23f, 0.85f);
    private static readonly Colour ActiveColour = new(0.18f, 0.5f, 0.85f, 0.95f);
    private static readonly Colour FieldColour = new(0, 0, 0, 0.7f);
    private static readonly TextStyle Style = new() { Size = 18, MinScale = 0.5f, Outline = 0.08f };
    private static readonly List<(Rect Area, Colour Colour)> Controls = [];
    private static readonly List<TextBlock> Texts = [];
    private static readonly LineEditor Editor = new();
    private static Vec2? pressPosition;
    private static Rect? focused;
    private static bool isFocusedShown;

    /// <summary>True in the frame in which it is clicked.</summary>
    public static bool Button(Rect area, string text)
    {
        area = Flipped(area);
        // The press must have begun inside the area and the pointer must still be there, so
        // sliding off before release cancels the click.
        var isHeld = pressPosition is { } start && area.Contains(start) && area.Contains(Input.Pointer);
        Add(area, text, isHeld ? ActiveColour : ButtonColour);
        return isHeld && Input.PointerWentUp && !Input.WasCancelled;
    }

    /// <summary>Returns the text as edited in this frame.</summary>
    public static string TextField(Rect area, string? text)
    {
        area = Flipped(area);
        text ??= "";
        if (Input.PointerWentDown && area.Contains(Input.Pointer))
        {
            focused = Input.TextArea = area;
        }

        // Focus is matched by rectangle, so a field that moves or resizes loses it at the end of
        // the pass.
        if (focused != area)
        {
            Add(area, text, FieldColour);
            return text;
        }

        // One editor serves all fields. The caller must pass back the returned text in the next
        // frame, or this reset discards the edit.
        if (Editor.Text != text)
        {
            Editor.Reset(text);
        }

        isFocusedShown = !Editor.ReadKeyboard(LongestField) && (!Input.PointerWentDown || area.Contains(Input.Pointer));
        Add(area, Editor.Shown.Insert(Editor.Caret, "|"), ActiveColour);
        return Editor.Text;
    }

    internal static void RunPass()
    {
        Controls.Clear();
        isFocusedShown = false;
        if (Input.PointerWentDown)
        {
            pressPosition = Input.Pointer;
        }

        try
        {
            onPass?.Invoke();
        }
        catch (Exception exception)
        {
            Log.Fault(exception, nameof(DebugGui));
        }

        // Cleared only after the pass, because Button needs the press position in the frame of the
        // release.
        if (Input.PointerWentUp)
        {
            pressPosition = null;
        }

        // A focused field that was not drawn, finished editing or saw a press outside it gives up
        // the focus here.
        if (focused is not null && !isFocusedShown)
        {
            focused = Input.TextArea = null;
        }
    }

    internal static bool Covers(Vec2 point)
    {
        foreach (var (area, _) in Controls)
        {
            if (area.Contains(point))
            {
                return true;
            }
        }

        return false;
    }

    internal static void Draw(Painter painter)
    {
        painter.Matrix = Affine.Identity;
        for (var i = 0; i < Controls.Count; i++)
        {
            painter.Box(Controls[i].Area, Controls[i].Colour, Padding);
            Texts[i].Draw(painter, Controls[i].Area.Grown(-Padding), Style, Colour.White);
        }
    }

    /// <summary>
    /// With a height of 720, an area at Y 10 and 30 high has its Top at 40 and moves to Y 680.
    /// </summary>
    private static Rect Flipped(Rect area) => area with { Y = Viewport.Height - area.Top };

    private static void Add(Rect area, string text, Colour colour)
    {
        // Texts is never cleared, so it is at least as long as Controls, and a block is reused by
        // the control at the same index.
        if (Texts.Count == Controls.Count)
        {
            Texts.Add(new TextBlock());
        }

        Texts[Controls.Count].Text = text;
        Controls.Add((area, colour));
    }
}
