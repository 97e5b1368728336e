/*
 * Pictures each map type that has a wall config, by giving the editor a new map of that type and
 * spawning what its menus offer. The pieces are laid out on shelves from the lower left, in menu
 * order, shapes first.
 */
namespace Tumblebones.Dev;

/// <summary>Each theme as the editor offers it: its shapes and ornaments before its backdrop.</summary>
public sealed class ThemeShots : IShotSet
{
    private const int Width = 1920;
    private const int Height = 1080;
    private const float Gap = 1;
    private const float ShelfHeight = 14;

    /// <summary>
    /// Has the picture's 16:9 proportions, so a unit is 24 pixels both ways; change it together
    /// with Width and Height.
    /// </summary>
    private static readonly Rect View = new(0, 0, 80, 45);

    public IEnumerable<Shot> Shots() =>
        from type in Enum.GetValues<MapType>()
        where Library.Has(EditorManager.WallConfigPath + type)
        select new Shot($"theme/{type}", driver => Take(driver, type));

    private static Picture Take(GameDriver driver, MapType type)
    {
        driver.BootIntoEmptyScene();
        EditorManager.instance.editorMapData = EditorMapData.ForNewMap(type);
        var config = EditorManager.instance.themeConfig;
        Stage.Spawn($"Backdrop/{type}");
        var corner = new Vec2(Gap, Gap);
        foreach (var node in config.shapeMenu.Concat(config.ornamentMenu).Select(path => Stage.Spawn(path)))
        {
            var size = node.DrawnBounds()!.Value.Size;
            // A piece that would pass the right edge starts the next shelf, 14 units on, whatever
            // the height of the pieces before it.
            corner = corner.X + size.X > View.Right ? new Vec2(Gap, corner.Y + ShelfHeight) : corner;
            node.Position = corner + size / 2;
            corner.X += size.X + Gap;
        }

        return Renderer.Capture(View, Width, Height, Colour.Black);
    }
}
