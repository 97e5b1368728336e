namespace Tumblebones.Game;

/// <summary>The handles that the editor shows on a selected object.</summary>
[Flags]
public enum EditorTool
{
    Move = 1,
    Rotate = 2,
    ScaleDot = 4,
    ScaleSlider = 8,
    Toolbar = 16,
    HorizontalScale = 32,
    VerticalScale = 64,

    /// <summary>For what may only be placed (17).</summary>
    Fixed = Move | Toolbar,

    /// <summary>For what may be scaled but must stay level (25).</summary>
    Level = Fixed | ScaleSlider,

    /// <summary>What most scene objects offer (27).</summary>
    Standard = Level | Rotate,
}
