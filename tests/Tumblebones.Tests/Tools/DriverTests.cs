/*
 * Covers the driver that other tests steer the game with: it must refuse clicks a player could not
 * make, and its restart must drop what lives in memory while keeping saved settings.
 */
namespace Tumblebones.Tests.Tools;

public sealed class DriverTests : EngineTest
{
    [Fact]
    public void AWidgetIsClickedOnlyWhereAPlayerCouldClickIt()
    {
        var board = new ButtonBoard();
        board.Add("HalfCovered", Vec2.Zero);
        board.Add("Covered", new Vec2(20, 0));
        board.Add("Cover", new Vec2(20, 0));
        board.Add("Outside", new Vec2(1200, 0));
        board.Add("Hidden", new Vec2(300, 0)).Active = false;

        Driver.Click("Board/HalfCovered");

        // The name may be the end of a path, but every part given must match: "Elsewhere/Cover" is
        // refused although a Cover exists.
        string Refusal(string name) => Assert.Throws<InvalidOperationException>(() => Driver.Click(name)).Message;
        Assert.Contains("meets Board/Cover", Refusal("Covered"));
        Assert.Contains("cannot be pressed", Refusal("Outside"));
        Assert.Contains("no such widget", Refusal("Hidden"));
        Assert.Contains("no such widget", Refusal("Elsewhere/Cover"));
        Assert.Equal(["HalfCovered"], board.Clicks);
    }

    [Fact]
    public void TheGameBootsAndARestartKeepsOnlyWhatWasWritten()
    {
        Driver.BootIntoEmptyScene();
        var first = Localization.instance;
        first.SetLanguage(Language.Korean);

        Driver.Restart();
        Assert.Empty(Stage.Roots);
        Driver.BootIntoEmptyScene();

        // A new instance with the old language shows that the setting was read back from storage,
        // not left in memory.
        Assert.NotSame(first, Localization.instance);
        Assert.Equal(Language.Korean, Localization.instance.language);
    }
}
