namespace Tumblebones.Tests.UI;

public sealed class TextTests : EngineTest
{
    [Theory]
    [InlineData("aaa bbb ccc", 4.2f, "aaa bbb|ccc")]
    [InlineData("a\n\nb", 9, "a||b")]
    [InlineData("一二三。四", 3.2f, "一二|三。四")]
    [InlineData("一二「三」", 3.2f, "一二|「三」")]
    [InlineData("가나 다라마", 4.2f, "가나|다라마")]
    [InlineData("가나다라", 2.2f, "가나|다라")]
    public void LinesBreakWhereReadersExpect(string text, float ems, string expected)
    {
        var layout = new TextLayout();
        layout.Fit(text, (ems * 40, 1000), new TextStyle { Size = 40, MinScale = 1 });

        var lines = layout.Lines.Select(line =>
            string.Concat(layout.Glyphs[line.Start..line.End].Select(glyph => (char)glyph.Character)).TrimEnd());
        Assert.Equal(expected, string.Join('|', lines));
    }

    [Fact]
    public void ALongWordShrinksBeforeItSplitsAndOverflowsLast()
    {
        var layout = new TextLayout();
        layout.Fit("Trampoline", (170, 200), new TextStyle());
        Assert.Equal((1, false), (layout.Lines.Count, layout.Overflows));
        Assert.InRange(layout.FontSize, 24, 39);

        layout.Fit("Trampoline", (80, 200), new TextStyle());
        Assert.Equal((2, false), (layout.Lines.Count, layout.Overflows));

        layout.Fit("Trampoline", (80, 30), new TextStyle());
        Assert.True(layout.Overflows);
    }

    [Fact]
    public void TheCheckFindsWhatOverflowsInOneLanguageAndUnknownKeys()
    {
        Library.Add(Resource.Of("Sample", () => Kit.Screen("Sample")
            .Label("Fits", "取消", Spot.Sized(300, 50))
            .Label("Tight", "取消", Spot.Sized(90, 40), build: label => label.Hidden())
            .Label("Unknown", "no such key", Spot.Sized(300, 50))));

        Assert.Collection(
            new TextFitCheck().Faults(new AuthoredContent(["Sample"])),
            fault => Assert.Matches(@"Tight.*\(ja\)", fault),
            fault => Assert.Contains("no such key", fault));
    }
}
