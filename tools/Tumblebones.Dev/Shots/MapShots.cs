/*
 * Gives three pictures for each scene that MapPictures names: the whole map, a flight and the
 * level select image. Only the flight plays the game; the other two ignore the driver.
 */
namespace Tumblebones.Dev;

/// <summary>Each map whole, in the flight of a full jump, and as its picture in the level select.</summary>
public sealed class MapShots : IShotSet
{
    private const int Width = 2000;
    private const float SettlingSeconds = 0.5f;

    public IEnumerable<Shot> Shots() => MapPictures.SceneNames.SelectMany(scene => new[]
    {
        new Shot($"map/{scene}", _ => MapPictures.Whole(scene, Width)),
        new Shot($"flight/{scene}", driver => Flight(driver, scene)),
        new Shot($"preview/{scene}", _ => Preview(scene)),
    });

    private static Picture Flight(GameDriver driver, string scene)
    {
        driver.EnterRound(scene);
        driver.Play(SettlingSeconds);
        driver.Charge();
        // Twelve frames fill three rows, the last one 11 seconds after the charge.
        return driver.Strip(count: 12, interval: 1, columns: 4);
    }

    private static Picture Preview(string scene)
    {
        // Single demands exactly one map with this scene name, and that map must have an image.
        var sprite = Library.Load<MapGroup>("Config/MapGroup").GetMaps().Single(map => map.sceneName == scene).mapImage!;
        return Renderer.Paint(sprite.Bounds, (int)sprite.ArtSize.X, (int)sprite.ArtSize.Y, Colour.Black,
            painter => painter.Sprite(sprite, sprite.Bounds, Colour.White));
    }
}
