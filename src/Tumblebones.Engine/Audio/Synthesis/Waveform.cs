namespace Tumblebones.Engine;

/// <summary>The raw sounds that a recipe's layers start from.</summary>
internal enum Waveform
{
    Sine,
    Triangle,
    Square,
    Pulse,
    Saw,

    /// <summary>A plucked string.</summary>
    String,

    /// <summary>Hiss; with a pitch, a coarser rumble that changes that many times a second.</summary>
    Noise,

    /// <summary>Random clicks; the pitch is their number a second.</summary>
    Crackle,
}
