namespace Tumblebones.Engine;

/// <summary>Which edge of its box a text keeps to along one axis. Start is the left or the top.</summary>
public enum Align
{
    Centre,
    Start,
    End,
}

/// <summary>How a text is set in its box. Sizes are in the box's own units.</summary>
public record struct TextStyle()
{
    public float Size = 40;

    /// <summary>The share of <see cref="Size"/> down to which the text shrinks to fit; 1 never shrinks.</summary>
    public float MinScale = 0.6f;

    public bool Wraps = true;
    public Align Horizontal;
    public Align Vertical;

    /// <summary>How far the outline reaches beyond the letters, in ems; 0 for none.</summary>
    public float Outline;

    public Colour OutlineColour = new(0, 0, 0, 1);
}
