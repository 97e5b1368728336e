/*
 * Covers the reader that splits table lines into tokens, and the choice of language for texts,
 * pictures and objects. The reader is tested on a string and again on the file it saved, so
 * writing must quote and escape whatever reading undoes. The language tests boot the game first,
 * then read or switch the language through Localization.
 */
namespace Tumblebones.Tests.Foundation;

public sealed class TextTests : EngineTest
{
    /// <summary>
    /// A # opens a comment only at the start of a line, so "a#b" stays whole. Quotes join text
    /// within a word, and a pair standing alone gives an empty token. Before a letter other than n
    /// the backslash is dropped, so \t gives a plain t. An open quote runs to the end of the line.
    /// </summary>
    [Theory]
    [InlineData("  # a comment", new string[0])]
    [InlineData("a#b \t c ", new[] { "a#b", "c" })]
    [InlineData("""key a"b c"d""", new[] { "key", "ab cd" })]
    [InlineData("\"\" \"\"x a\"\"", new[] { "", "", "x", "a" })]
    [InlineData("""\"n\n\\\t a\ b""", new[] { "\"n\n\\t", "a", "b" })]
    [InlineData("key \"left open ", new[] { "key", "left open " })]
    public void LinesSplitIntoTokensThatSurviveWriting(string line, string[] tokens)
    {
        var path = Path.Combine(Device.DataFolder, "table");
        ConciseTextReader.CreateByString(line).SaveAs(path);

        Assert.Equal(tokens, ConciseTextReader.CreateByString(line).SelectMany(row => row));
        Assert.Equal(tokens, ConciseTextReader.CreateByPath(path).SelectMany(row => row));
    }

    /// <summary>
    /// French is not offered and falls back to English. The saved "2" is not taken as a language
    /// although it is a number, so the device's Japanese decides.
    /// </summary>
    [Theory]
    [InlineData("zh", null, Language.Chinese, "取消")]
    [InlineData("fr", null, Language.English, "Cancel")]
    [InlineData("ja", "Korean", Language.Korean, "취소")]
    [InlineData("ja", "2", Language.Japanese, "キャンセル")]
    public void TheSavedLanguageWinsOverTheDevices(string device, string? saved, Language chosen, string cancel)
    {
        Device.Language = device;
        if (saved != null)
        {
            GameSave.SetString("Language", saved);
        }

        Driver.BootIntoEmptyScene();

        Assert.Equal($"{chosen}", GameSave.GetString("Language"));
        Assert.Equal(cancel, Localization.instance.GetText("取消"));
        // An unknown key comes back unchanged and is reported in the log.
        Assert.Equal("Nonsense", Localization.instance.GetText("Nonsense"));
        Assert.Contains("无效的key : Nonsense", Logged);
    }

    [Fact]
    public void PicturesAndObjectsFollowTheLanguageAndFallBackOnEnglish()
    {
        Driver.BootIntoEmptyScene();
        (var english, var chinese) = (Sprite.Load("icon/bone"), Sprite.Load("icon/globe"));
        var sign = Stage.Add(new Node("Sign").Add<UiRect>()
            .Add<LocalizationImage>(image => (image.englishSprite, image.chineseSprite) = (english, chinese))
            .Add<LocalizationObject>(pair =>
                (pair.englishObject, pair.chineseObject) = (new Node("Other"), new Node("Chinese"))));
        RunFrames();
        (Sprite?, string) Shown() => (sign.Get<LocalizationImage>().Sprite, sign.Children.Single(child => child.Active).Name);

        Localization.instance.SetLanguage(Language.Chinese);
        Assert.Equal((chinese, "Chinese"), Shown());

        // Korean has no picture or object of its own here, so the English ones appear.
        Localization.instance.SetLanguage(Language.Korean);
        Assert.Equal((english, "Other"), Shown());
    }
}
