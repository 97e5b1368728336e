using System.Text;

namespace Tumblebones.Tests.Browser;

/// <summary>Names of characters that no screen has shown before, as a stranger's server sends them at every refresh.</summary>
public sealed class FreshCharacterTests : BrowserTest
{
    /// <summary>Letters and signs of scripts that the game's own fonts lack, each range shown alike by the system's fonts.</summary>
    private static readonly int[] Ranges =
        [0x0531, 0x10D0, 0x1400, 0x1680, 0x16A0, 0x2190, 0x2200, 0x2300, 0x2500, 0x25A0, 0x2700, 0x2800];

    [Fact]
    public void A_frame_asks_for_a_few_fonts_at_most_and_the_names_get_theirs_in_the_frames_after()
    {
        var names = Enumerable.Range(0, 24).Select(Name).ToArray();
        foreach (var (name, index) in names.Select((name, index) => (name, index)))
        {
            Files[$"m{index:D2}"] = Map(name);
        }

        Driver.EnterBrowser();
        AwaitList();
        Driver.WaitUntil(() => Cards.Count(name => name.Length > 0) == names.Length, what: "every card");

        // Texts are laid out where they are drawn.
        var (most, asked) = (0, Fonts.Lookups);
        Driver.Frame = () =>
        {
            var before = Fonts.Lookups;
            Loop.RunFrame(() => Driver.Capture().Dispose());
            most = Math.Max(most, Fonts.Lookups - before);
        };
        Driver.Play(1);
        var view = Screen.scroll.Rect.ScreenRect;
        var shown = Screen.mapItems
            .Where(card => view.Contains(card.nameText.Rect.ScreenRect.Centre))
            .SelectMany(card => card.nameText.Text.EnumerateRunes())
            .Select(rune => rune.Value)
            .ToHashSet();
        var lookups = Fonts.Lookups - asked;

        // Out of the frames nothing waits: whatever was still to be found would be looked up now.
        Assert.All(shown, character => Assert.False(Fonts.Find(character).IsStandIn));
        Assert.Equal(lookups, Fonts.Lookups - asked);
        Assert.True(shown.Count >= 30, $"{shown.Count} characters were shown.");
        Assert.InRange(most, 1, 8);
        Assert.InRange(lookups, 1, 2 * Ranges.Length);
    }

    [Fact]
    public void The_glyphs_kept_are_bounded_however_many_characters_come()
    {
        foreach (var character in Enumerable.Range(0x4E00, 10_000))
        {
            Fonts.Find(character);
        }

        Assert.InRange(Fonts.KeptGlyphs, 1, 8192);
    }

    /// <summary>Five characters, each from another range, none of them in any other name.</summary>
    private static string Name(int index) =>
        string.Concat(Enumerable.Range(0, 5).Select(place =>
            char.ConvertFromUtf32(Ranges[(index * 5 + place) % Ranges.Length] + index * 5 + place)));
}
