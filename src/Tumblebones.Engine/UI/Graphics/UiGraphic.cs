namespace Tumblebones.Engine;

/// <summary>Something drawn in a UI rectangle.</summary>
public abstract class UiGraphic : UiElement
{
    /// <summary>Shades an image. Texts and plates cannot run a shader, and turn grey under any material.</summary>
    public Material? material;

    public Colour Colour { get; set; } = Colour.White;

    public float Alpha { get => Colour.A; set => Colour = Colour.WithAlpha(value); }

    /// <summary>The share of an image or a plate that shows, for bars and dials.</summary>
    public float Fill { get; set => field = Maths.Clamp01(value); } = 1;

    /// <summary>Draws in the node's own coordinates.</summary>
    public abstract void Draw(Painter painter, Rect area);
}
