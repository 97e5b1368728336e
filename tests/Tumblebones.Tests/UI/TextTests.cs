/*
 * Checks how TextLayout turns a string into glyphs and lines: where lines break, when text
 * shrinks, splits or overflows, and in which order mixed scripts are seen. Glyphs stay in the
 * text's order, each line is a range of them, and Order gives the sequence in which a line is
 * seen. The last test uses the same fitting through TextFitCheck, which reports labels that do not
 * fit in some language.
 */
namespace Tumblebones.Tests.UI;

public sealed class TextTests : EngineTest
{
    /// <summary>
    /// Breaks also even out the lines: at 4.2 ems "一二三四五" could fill a line with four characters
    /// but becomes three and two. A full stop may not start a line and an opening bracket may not
    /// end one, so "一二三。四" breaks after two characters although three fit. A break written in the
    /// text stays where it is.
    /// </summary>
    [Theory]
    [InlineData("aaa bbb ccc", 4.2f, "aaa bbb|ccc")]
    [InlineData("a\n\nb", 9, "a||b")]
    [InlineData("一二三。四", 3.2f, "一二|三。四")]
    [InlineData("一二「三」", 3.2f, "一二|「三」")]
    [InlineData("가나 다라마", 4.2f, "가나|다라마")]
    [InlineData("가나다라", 2.2f, "가나|다라")]
    [InlineData("一二三四五", 4.2f, "一二三|四五")]
    [InlineData("aaa bbb c", 4.2f, "aaa|bbb c")]
    [InlineData("一二三四五六七八九", 4.2f, "一二三四|五六七|八九")]
    [InlineData("一二三四\n五", 9, "一二三四|五")]
    public void LinesBreakWhereReadersExpect(string text, float ems, string expected)
    {
        var layout = new TextLayout();
        // The width is given in ems of the font size, and MinScale 1 keeps the text from shrinking
        // to avoid a break.
        layout.Fit(text, (ems * 40, 1000), new TextStyle { Size = 40, MinScale = 1 });

        var lines = layout.Lines.Select(line =>
            string.Concat(layout.Glyphs[line.Start..line.End].Select(glyph => (char)glyph.Character)).TrimEnd());
        Assert.Equal(expected, string.Join('|', lines));
    }

    [Fact]
    public void ALongWordShrinksBeforeItSplitsAndOverflowsLast()
    {
        var layout = new TextLayout();
        // The same word meets ever smaller boxes: at 170 wide it shrinks onto one line, at 80 it
        // splits in two, and at a height of 30 neither is enough.
        layout.Fit("Trampoline", (170, 200), new TextStyle());
        Assert.Equal((1, false), (layout.Lines.Count, layout.Overflows));
        Assert.InRange(layout.FontSize, 24, 39);

        layout.Fit("Trampoline", (80, 200), new TextStyle());
        Assert.Equal((2, false), (layout.Lines.Count, layout.Overflows));

        layout.Fit("Trampoline", (80, 30), new TextStyle());
        Assert.True(layout.Overflows);
    }

    /// <summary>What a box of two lines shows of texts of 3 MB, and of a text with line breaks.</summary>
    [Theory]
    [InlineData("x", 1, true)]
    [InlineData("word ", 5, true)]
    [InlineData("line\n", 5, true)]
    [InlineData("地图", 2, true)]
    [InlineData("a\u0301\u0302", 3, true)]
    [InlineData("x", 1, false)]
    [InlineData("line\n", 5, false)]
    public void A_layout_reads_no_more_than_its_box_shows_and_keeps_the_first_lines(string part, int length, bool wraps)
    {
        // Dividing by the part's length keeps each text at about three million characters, so a
        // layout that read it all would exceed the glyph limit below.
        var text = string.Concat(Enumerable.Repeat(part, (3 << 20) / length));
        var (box, style) = (new Vec2(300, 60), new TextStyle { Size = 36, Wraps = wraps });
        var layout = new TextLayout();
        layout.Fit(text, box, style);

        Assert.True(layout.Overflows);
        Assert.InRange(layout.Glyphs.Count, 1, 1000);
        // Without wrapping, a line may run past the side of the box, so the width is checked for
        // wrapped text alone.
        Assert.True(layout.Extent.X <= box.X * 1.001f || !wraps);
        Assert.InRange(layout.Extent.Y, 0, box.Y * 1.001f);
        // The slice runs from the first glyph instead of line by line, so line breaks lying
        // between two lines are compared too.
        Assert.StartsWith(string.Concat(layout.Glyphs[..layout.Lines[^1].End].Select(Drawn)), text, StringComparison.Ordinal);

        var lines = new TextLayout();
        lines.Fit("one\ntwo\nthree\nfour", box, style);
        Assert.Equal(["one", "two"], lines.Lines.Select(line => string.Concat(lines.Glyphs[line.Start..line.End].Select(Drawn))));
    }

    /// <summary>
    /// The first word sets the line's direction: a line that starts in Hebrew has its Latin words
    /// to the left. A number after a Hebrew word belongs to that word's run and is seen to its
    /// left, even in a line that starts in Latin.
    /// </summary>
    [Theory]
    [InlineData("שלום עולם", "עולם שלום")]
    [InlineData("مرحبا بالعالم", "بالعالم مرحبا")]
    [InlineData("שלום abc 12", "abc 12 שלום")]
    [InlineData("abc שלום עולם, def", "abc עולם שלום, def")]
    [InlineData("טוב 123 abc", "abc 123 טוב")]
    [InlineData("abc שלום 12", "abc 12 שלום")]
    [InlineData("Ze\u0301\u0302ro 1", "Ze\u0301\u0302ro 1")]
    public void Joining_scripts_and_marks_are_shaped_whole_and_seen_in_reading_order(string text, string seen)
    {
        var layout = new TextLayout();
        layout.Fit(text, (4000, 100), new TextStyle { Size = 40, MinScale = 1 });

        var line = layout.Lines[0];
        Assert.Equal(seen, string.Concat(layout.Order[line.Start..line.End].Select(i => Drawn(layout.Glyphs[i]))));
        // A combining mark must be part of its letter's piece; as a glyph of its own it could have
        // no advance.
        Assert.All(layout.Glyphs, glyph => Assert.True(glyph.Advance > 0));
    }

    [Theory]
    [InlineData('\u200B')]
    [InlineData('\u200D')]
    [InlineData('\u2060')]
    [InlineData('\uFEFF')]
    [InlineData('\u200F')]
    [InlineData('\u202E')]
    public void Characters_that_only_steer_take_no_room_and_draw_nothing(char steering)
    {
        var (plain, steered) = (new TextLayout(), new TextLayout());
        plain.Fit("abcd", (4000, 100), new TextStyle { MinScale = 1 });
        steered.Fit($"ab{steering}{steering}cd", (4000, 100), new TextStyle { MinScale = 1 });

        Assert.InRange(steered.Extent.X, plain.Extent.X - 0.5f, plain.Extent.X + 0.5f);
        // A steering character may remain as a glyph, provided that it is blank.
        Assert.All(steered.Glyphs, glyph => Assert.True(glyph.IsBlank || glyph.Character is >= 'a' and <= 'd'));
    }

    [Fact]
    public void TheCheckFindsWhatOverflowsInOneLanguageAndUnknownKeys()
    {
        Library.Add(Resource.Of("Sample", () => Kit.Screen("Sample")
            .Label("Fits", "取消", Spot.Sized(300, 50))
            .Label("Tight", "取消", Spot.Sized(90, 40), build: label => label.Hidden())
            .Label("Unknown", "no such key", Spot.Sized(300, 50))));

        // Assert.Collection also fixes the number and order of faults, so "Fits" must give none,
        // and the hidden "Tight" is checked like a visible label.
        Assert.Collection(
            new TextFitCheck().Faults(new AuthoredContent(["Sample"])),
            fault => Assert.Matches(@"Tight.*\(ja\)", fault),
            fault => Assert.Contains("no such key", fault));
    }

    /// <summary>The characters that a glyph or a shaped piece stands for, in the text's order.</summary>
    private static string Drawn(Glyph glyph) => glyph.Text;
}
