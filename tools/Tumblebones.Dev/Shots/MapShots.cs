namespace Tumblebones.Dev;

/// <summary>Each map whole, and its picture in the level select.</summary>
public sealed class MapShots : IShotSet
{
    private const int Width = 2000;

    public IEnumerable<Shot> Shots() => MapPictures.SceneNames.SelectMany(scene => new[]
    {
        new Shot($"map/{scene}", _ => MapPictures.Whole(scene, Width)),
        new Shot($"preview/{scene}", _ => Preview(scene)),
    });

    private static Picture Preview(string scene)
    {
        var sprite = Library.Load<MapGroup>("Config/MapGroup").GetMaps().Single(map => map.sceneName == scene).mapImage!;
        return Renderer.Paint(sprite.Bounds, (int)sprite.ArtSize.X, (int)sprite.ArtSize.Y, Colour.Black,
            painter => painter.Sprite(sprite, sprite.Bounds, Colour.White));
    }
}
