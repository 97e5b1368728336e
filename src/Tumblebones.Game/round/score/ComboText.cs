namespace Tumblebones.Game;

/// <summary>The streak's lettering, in which a leading c stands for the word above the figures.</summary>
public sealed class ComboText : UiElement
{
    public UiText word = null!;
    public UiText figures = null!;
    public UiGraphic burst = null!;

    public string text
    {
        get;
        set
        {
            field = value;
            word.Node.Active = value.StartsWith('c');
            figures.Text = value.TrimStart('c');
        }
    } = "";

    public ComboFont font
    {
        get => new(figures.Colour, burst.Colour);
        set => (figures.Colour, burst.Colour) = value;
    }
}
