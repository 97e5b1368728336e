namespace Tumblebones.Engine;

/// <summary>A text that stands in the world, centred on its node. Its box and style are in world units.</summary>
public sealed class WorldText : Visual
{
    public Vec2 box = new(8, 2);
    public TextStyle style = new() { Size = 1 };

    private readonly TextBlock block = new();

    public string Text { get => block.Text; set => block.Text = value; }

    public override Rect Bounds => Rect.Around(Vec2.Zero, box);

    /// <inheritdoc cref="UiText.SetNumber"/>
    public void SetNumber(double value, string prefix = "", string suffix = "", string format = "0") =>
        block.SetNumber(value, prefix, suffix, format);

    public override void Draw(Painter painter) => block.Draw(painter, Bounds, style, tint);
}
