namespace Tumblebones.Engine;

/// <summary>
/// A layer's loudness over time: either a strike of a fixed length, or sustained for as long as its note is held.
/// </summary>
/// <param name="steady">For a layer that lasts a whole loop: it fades in just as its own tail fades out.</param>
internal sealed class Envelope(RecipeLine line, bool steady)
{
    private const float ShortestRamp = 0.001f;
    private const float DefaultAttack = 0.003f;
    private const float DefaultRelease = 0.05f;

    private readonly float attack = MathF.Max(ShortestRamp, line.Number("attack") ?? (steady ? DefaultRelease : DefaultAttack));
    private readonly float hold = line.Number("hold") ?? 0;
    private readonly float decay = MathF.Max(ShortestRamp, line.Number("decay") ?? 0.2f);
    private readonly float sustain = line.Number("sustain") ?? 1;
    private readonly float release = MathF.Max(ShortestRamp, line.Number("release") ?? DefaultRelease);
    private readonly float? strike = line.Number("len");

    public float Seconds(float held) => MathF.Max(ShortestRamp, strike ?? held + release);

    public float At(float time, float held)
    {
        var rise = MathF.Min(1, time / attack);
        if (strike is { } length)
        {
            var left = Math.Clamp((length - time) / MathF.Max(ShortestRamp, length - attack - hold), 0, 1);
            return rise * left * left * (0.3f + 0.7f * left);
        }

        var fall = Math.Clamp(1 - (time - held) / release, 0, 1);
        return rise * fall * (sustain + (1 - sustain) * MathF.Exp(-time / decay));
    }
}
