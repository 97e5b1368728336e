/*
 * Starts an ornament from its template as soon as a drag begins.
 */
namespace Tumblebones.Game;

/// <summary>Offers an ornament.</summary>
public sealed class OrnamentItem : PaletteItem
{
    protected override void StartCreate() => Editor.StartCreateOrnament(template);
}
