/*
 * Both effects work on the caller's buffer in place and keep its length, because Signal.Add wraps
 * whatever rings past the end round to the start. The room sends a filtered copy through parallel
 * feedback delays, whose sum then passes through the diffusers one after another.
 */
namespace Tumblebones.Engine;

/// <summary>Echo and room reverberation.</summary>
internal static class Ambience
{
    public const float RoomSeconds = 1.1f;

    private const float Inaudible = 0.003f;

    // Lengths without common factors, so that the reflections never pile up into a tone.
    private static readonly int[] Reflections = [1123, 1201, 1289, 1361, 1433, 1499, 1567, 1621];
    private static readonly int[] Diffusers = [557, 443, 337];

    /// <summary>
    /// Feedback must lie between 0 and 1. With 0.5 the logarithm is about 8.4, so this gives nine
    /// delays: eight audible echoes and one delay more for the last to fade.
    /// </summary>
    public static float EchoSeconds(float delay, float feedback) => delay * MathF.Ceiling(MathF.Log(Inaudible, feedback));

    public static void AddEcho(float[] samples, float delay, float feedback)
    {
        // Echoes are taken from this copy, since adding the buffer to itself would echo the echoes
        // too.
        float[] dry = [.. samples];
        var offset = 0;
        for (var gain = feedback; gain > Inaudible; gain *= feedback)
        {
            offset += Signal.Count(delay);
            Signal.Add(samples, dry, offset, gain);
        }
    }

    public static void AddRoom(float[] samples, float amount)
    {
        var dry = new float[samples.Length + Signal.Count(RoomSeconds)];
        Filter rumble = default;
        rumble.Tune(250, 0.7f);
        for (var i = 0; i < dry.Length; i++)
        {
            dry[i] = rumble.Pass(i < samples.Length ? samples[i] : 0).High;
        }

        var wet = new float[dry.Length];
        foreach (var length in Reflections)
        {
            Reflect(dry, wet, length);
        }

        foreach (var length in Diffusers)
        {
            Diffuse(wet, length);
        }

        Signal.Add(samples, wet, 0, amount / Reflections.Length * 2);
    }

    private static void Reflect(float[] dry, float[] wet, int length)
    {
        var line = new float[length];
        float dulled = 0;
        for (var i = 0; i < dry.Length; i++)
        {
            ref var delayed = ref line[i % length];
            // The slot still holds what was stored one length ago, so it must be read before it is
            // overwritten below.
            wet[i] += delayed;
            dulled += (delayed - dulled) * 0.6f;
            delayed = dry[i] + dulled * 0.8f;
        }
    }

    private static void Diffuse(float[] samples, int length)
    {
        var line = new float[length];
        for (var i = 0; i < samples.Length; i++)
        {
            ref var delayed = ref line[i % length];
            // An all-pass step: a lone 1 comes out as -0.5, then 0.75 and 0.375 at intervals of
            // length.
            var fed = samples[i] + delayed * 0.5f;
            samples[i] = delayed - fed * 0.5f;
            delayed = fed;
        }
    }
}
