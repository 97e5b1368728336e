namespace Tumblebones.Assets;

/// <summary>All that the editor offers, in any theme, and so all that a map file may name.</summary>
internal static class EditorPalette
{
    [Resource(MapContent.Palette)]
    private static string[] Paths() =>
    [
        .. Library.Paths<EditorThemeConfig>()
            .Select(Library.Load<EditorThemeConfig>)
            .SelectMany(theme => theme.shapeMenu.Concat(theme.ornamentMenu))
            .Concat(PlaceableAttribute.All().Select(mark => mark.Path))
            .Distinct(),
    ];
}
