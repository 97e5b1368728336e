namespace Tumblebones.Engine;

/// <summary>One note of a recipe: what sounds, when, for how long and how loud.</summary>
internal readonly record struct Strike(Instrument Instrument, Sweep? Note, float Start, float Held, float Gain)
{
    public float End => Start + Instrument.Seconds(Held);
}
