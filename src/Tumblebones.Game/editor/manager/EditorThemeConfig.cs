namespace Tumblebones.Game;

/// <summary>What the editor needs of a theme.</summary>
[Shared]
public sealed class EditorThemeConfig
{
    public Material wallMaterial = null!;

    /// <summary>The paths of the templates in the shape palette.</summary>
    public string[] shapeMenu = [];

    /// <summary>The paths of the templates in the ornament palette.</summary>
    public string[] ornamentMenu = [];
}
