/*
 * Supplies the colour sets that bursts and streams hand to their particles. Each read of a set
 * builds a new array, so code that changes the one it got does not alter what others get.
 */
namespace Tumblebones.Assets;

/// <summary>The colours of the stuffs that effects show. Each particle takes one of a set.</summary>
public static class FxColours
{
    public static Colour[] White => [Colour.White];
    public static Colour[] Fire => Of("#ff9f2e", "#ff7a29", "#ef4444");
    public static Colour[] Heat => Of("#ffc93c", "#ffe27a");
    public static Colour[] Spark => Of("#ffc93c", "#fff7e6", "#ff9f2e");
    public static Colour[] Soot => Of("#3d3a5c", "#565277", "#6f6b8f");
    public static Colour[] Steam => Of("#ffffff", "#eef0f8");
    public static Colour[] Dust => Of("#fff7e6", "#eadcc0");
    public static Colour[] Water => Of("#35d0e8", "#2f9bf0", "#c4f3fb");
    public static Colour[] Glass => Of("#c4f3fb", "#8fe3f2", "#ffffff");
    public static Colour[] Wood => Of("#e0a458", "#b97a35");
    public static Colour[] Metal => Of("#9a9bb5", "#6f6b8f", "#c9cad9");
    public static Colour[] Party => Of("#ef4444", "#ffc93c", "#46c24e", "#2f9bf0", "#ff9f2e", "#ff7ac8");

    /// <summary>
    /// Converts one string to one colour, in the order given; no arguments give an empty set.
    /// </summary>
    public static Colour[] Of(params string[] hex) => Array.ConvertAll(hex, Colour.Hex);
}
