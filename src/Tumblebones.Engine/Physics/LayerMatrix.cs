namespace Tumblebones.Engine;

/// <summary>Which layers meet, for contacts and overlaps alike. At first all do.</summary>
public sealed class LayerMatrix
{
    /// <summary>Where a game keeps its own.</summary>
    public const string Path = "Config/LayerMatrix";

    private const int LayerCount = 32;

    private readonly int[] masks = [.. Enumerable.Repeat(Physics.AllLayers, LayerCount)];

    public int MaskOf(int layer) => masks[layer];
    public bool Meet(int a, int b) => (masks[a] & (1 << b)) != 0;

    /// <summary>Lets the layer pass through each of the others.</summary>
    public LayerMatrix Separate(int layer, params ReadOnlySpan<int> others)
    {
        foreach (var other in others)
        {
            masks[layer] &= ~(1 << other);
            masks[other] &= ~(1 << layer);
        }

        Simulation.RefilterAll();
        return this;
    }
}
