/*
 * Holds the palette that the screen builders draw on, as fields set once when the class is
 * initialised, and a brightness measure for choosing between colours.
 */
namespace Tumblebones.Assets;

/// <summary>The colours of the screens.</summary>
public static class Hue
{
    /// <summary>
    /// Has to stay above Dim, which is made from it: static fields are set in the order they are
    /// written, so Dim would otherwise read an Ink not yet set.
    /// </summary>
    public static readonly Colour Ink = Colour.Hex("#23203a");
    public static readonly Colour Slate = Colour.Hex("#3d3a5c");
    public static readonly Colour Paper = Colour.Hex("#fff7e6");
    public static readonly Colour Gold = Colour.Hex("#ffc93c");
    public static readonly Colour Danger = Colour.Hex("#ef4444");
    public static readonly Colour Go = Colour.Hex("#46c24e");
    public static readonly Colour Action = Colour.Hex("#2f9bf0");
    public static readonly Colour Orange = Colour.Hex("#ff9f2e");
    public static readonly Colour Ice = Colour.Hex("#35d0e8");
    public static readonly Colour Purple = Colour.Hex("#9b6cf0");
    public static readonly Colour Locked = Colour.Hex("#b9b5c9");

    /// <summary>A hollow in paper.</summary>
    public static readonly Colour Sand = Colour.Hex("#f1e3c4");

    /// <summary>Lesser text on paper.</summary>
    public static readonly Colour Muted = Colour.Hex("#7a7596");

    /// <summary>Lesser text on slate.</summary>
    public static readonly Colour Mist = Colour.Hex("#d9d6ee");

    /// <summary>What lies over a screen behind a popup.</summary>
    public static readonly Colour Dim = Ink.WithAlpha(0.6f);

    /// <summary>
    /// The weights add up to 1, so a grey keeps its own value; alpha is ignored. Counted from 0 to
    /// 255, Gold comes to about 202 and Ink to about 36.
    /// </summary>
    public static float Brightness(Colour colour) => 0.3f * colour.R + 0.59f * colour.G + 0.11f * colour.B;
}
