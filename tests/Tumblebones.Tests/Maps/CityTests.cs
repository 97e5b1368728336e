/*
 * Plays the tutorial map at eleven strengths of charge to see that each flight crosses the square,
 * and paints a map's pictures with no scene booted.
 */
namespace Tumblebones.Tests.Maps;

public sealed class CityTests : EngineTest
{
    [Fact]
    public void EveryChargeOnTheTutorialMapFliesOverTheSquare()
    {
        var overTheSquare = Rect.Between((44, 20), (52, 50));
        // Counting in whole tenths reaches exactly 0 and 1, which repeated adding of 0.1f might
        // miss.
        for (var tenths = 0; tenths <= 10; tenths++)
        {
            Driver.Restart();
            Driver.BootInto("City_0");
            Driver.Play(0.2f);
            RouteShots.Depart(tenths / 10f);

            Driver.WaitUntil(
                () => overTheSquare.Contains(GameplayManager.instance.playerTrans.Position), 20, $"a flight at {tenths} tenths");
        }
    }

    [Fact]
    public void PicturesAreDrawnWithoutAGameRunning()
    {
        var map = Library.Load<MapGroup>("Config/MapGroup").GetMaps().Single(config => config.id == 1);

        var (preview, icon) = (Show(map.mapImage!), Show(map.sprites[0]));

        // The sky is sampled at y = 60 and the bricks at y = 2, so rows count upwards from the
        // bottom.
        Assert.True(
            preview[2, 2] is { R: > 0.5f, B: < 0.4f } && preview[32, 60] is { R: < 0.6f, B: > 0.8f }, "bricks under a sky");
        Assert.True(icon[0, 63].A == 0 && Enumerable.Range(0, 64).Any(y => icon[32, y].A == 1), "a thing on a clear ground");
        // Painting must leave nothing behind on the stage.
        Assert.Empty(Stage.Roots);

        static Picture Show(Sprite sprite) =>
            Renderer.Paint(sprite.Bounds, 64, 64, Colour.Clear, painter => painter.Sprite(sprite, sprite.Bounds, Colour.White));
    }
}
