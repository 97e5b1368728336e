/*
 * Holds the tweens that are to be stepped; each adds itself on construction. Advance moves their
 * clocks on and then drops the finished, killed and orphaned ones. Parts of a sequence are dropped
 * too, since the sequence seeks them itself.
 */
namespace Tumblebones.Engine;

/// <summary>Plays the tweens.</summary>
internal static class Tweens
{
    private static readonly List<Tween> Playing = [];

    public static void Add(Tween tween) => Playing.Add(tween);

    public static void KillAllOf(Node node)
    {
        foreach (var tween in Playing)
        {
            if (tween.Owner == node || (tween.Owner as Component)?.Node == node)
            {
                // Only sets a flag, so the list stays unchanged during this loop.
                tween.Kill();
            }
        }
    }

    /// <summary>Tweens that a callback makes meanwhile take their first step in the next frame.</summary>
    public static void Advance()
    {
        for (int i = 0, count = Playing.Count; i < count; i++)
        {
            if (!Playing[i].IsInSequence)
            {
                Advance(Playing[i]);
            }
        }

        // Removal waits until after the loop, which keeps its indices valid.
        Playing.RemoveAll(static tween => tween.IsInSequence || !tween.IsPlaying);
    }

    private static void Advance(Tween tween)
    {
        try
        {
            tween.Elapsed += tween.IsUnscaled ? Clock.RealDelta : Clock.Delta;
            tween.Seek(tween.Elapsed);
        }
        catch (Exception exception)
        {
            // Killed so that a failing tween does not throw again every frame.
            tween.Kill();
            Log.Fault(exception, tween.Owner);
        }
    }
}
