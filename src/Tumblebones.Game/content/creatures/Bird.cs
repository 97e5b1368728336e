namespace Tumblebones.Game;

/// <summary>What all birds share.</summary>
public static class Bird
{
    /// <summary>Multiplies the points for striking a bird; the saucer raises it while it exists.</summary>
    public static float scoreFactor { get; set; } = 1;
}
