/*
 * Starts a shape from its template when dragged, without scrolling the menu.
 */
namespace Tumblebones.Game;

/// <summary>Offers a terrain shape.</summary>
public sealed class MapShapeItem : PaletteItem
{
    protected override bool Scrolls => false;

    protected override void StartCreate() => Editor.StartCreateShape(template);
}
