namespace Tumblebones.Engine;

/// <summary>A text that wraps and shrinks to fit its rectangle.</summary>
public class UiText : UiGraphic
{
    public TextStyle style = new();

    private readonly TextBlock block = new();

    public virtual string Text { get => block.Text; set => block.Text = value; }

    /// <summary>True when the text does not fit even at its smallest size.</summary>
    public bool Overflows => block.Fit(Rect.Bounds.Size, style).Overflows;

    /// <summary>Where its letters lie on the screen, which may be much less than its rectangle.</summary>
    public Rect InkedScreenRect => block.Inked(Rect.Bounds, style).Mapped(Node.Matrix);

    /// <summary>Whether another text would fit here.</summary>
    public bool Fits(string text) => !new TextBlock { Text = text }.Fit(Rect.Bounds.Size, style).Overflows;

    /// <summary>Shows a number without allocating, so it may be called in every frame.</summary>
    public void SetNumber(double value, string prefix = "", string suffix = "", string format = "0") =>
        block.SetNumber(value, prefix, suffix, format);

    public override void Draw(Painter painter, Rect area) => block.Draw(painter, area, style, Colour);
}
