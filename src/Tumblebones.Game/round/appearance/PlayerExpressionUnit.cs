namespace Tumblebones.Game;

/// <summary>One face of a character.</summary>
public sealed class PlayerExpressionUnit : Component
{
    public ExpressionType type;
    public SpriteView[] sprites = [];

    /// <summary>What stays bright on a charred face; it shows as the tint darkens.</summary>
    public SpriteView[] backSprites = [];

    public void SetColor(Colour c)
    {
        foreach (var view in sprites)
        {
            view.tint = c;
        }

        foreach (var view in backSprites)
        {
            view.tint = view.tint.WithAlpha(1 - c.B);
        }
    }
}
