namespace Tumblebones.Engine;

/// <summary>How a tween spreads its change over its time.</summary>
public enum Ease
{
    /// <summary>Slows down towards the end; the default.</summary>
    Out,
    Linear,
    In,
    InOut,

    /// <summary>Draws back a little before it sets off.</summary>
    InBack,

    /// <summary>Overshoots a little and settles.</summary>
    OutBack,
    OutBounce,
    OutElastic,
}
