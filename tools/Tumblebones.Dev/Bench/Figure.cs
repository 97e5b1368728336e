namespace Tumblebones.Dev;

/// <summary>What the bench reports, in the order of its output. Other programs read the names, so they are fixed.</summary>
internal enum Figure
{
    Speed,
    FrameOverPhysics,
    FrameP99Ms,
    BytesPerFrame,
    DrawOverBare,
    StartSeconds,
    LoadSeconds,
    PeakMb,
    GrowthPercent,
}
