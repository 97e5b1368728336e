namespace Tumblebones.Engine;

/// <summary>Game time. A frame is always 1/60 s of real time, because many rules count frames.</summary>
public static class Clock
{
    public const int FramesPerSecond = 60;

    /// <summary>The unscaled length of every frame.</summary>
    public const float RealDelta = 1f / FramesPerSecond;

    private const float ShortestStep = 1e-5f;

    private static double time;
    private static float frameDelta = RealDelta;
    private static float owed;

    /// <summary>Frames begun so far.</summary>
    public static int Frame { get; private set; }

    /// <summary>
    /// Pictures finished so far. The frames that catch up after a slow one share the next picture's number, so work that is
    /// shared out by it costs each drawn picture its share once, however many frames it took.
    /// </summary>
    public static int Picture { get; private set; }

    /// <summary>Game seconds to a real second; 0 stops the game clock and physics. Takes hold on the next frame.</summary>
    public static float Scale { get; set => field = MathF.Max(0, value); } = 1;

    /// <summary>Game seconds that one physics step covers. Never 0: forces are divided by it.</summary>
    public static float Step { get; set => field = MathF.Max(ShortestStep, value); } = 0.02f;

    /// <summary>Game seconds that the running callback covers: the frame's, or the step's inside a physics step.</summary>
    public static float Delta => IsInStep ? Step : frameDelta;

    public static float Time => (float)time;
    public static float RealTime => (float)((double)Frame / FramesPerSecond);
    public static bool IsInStep { get; internal set; }

    /// <summary>How far the frame has got from the last physics step towards the next, 0 to 1.</summary>
    public static float StepProgress => Maths.Clamp01(owed / Step);

    /// <summary>Where the date comes from; a test sets its own.</summary>
    public static Func<DateTime> Calendar { get; set; } = () => DateTime.Now;

    /// <summary>The local date and time.</summary>
    public static DateTime Now => Calendar();

    private static float StepOfLastFrame { get; set; } = 0.02f;

    internal static void EndPicture() => Picture++;

    internal static void BeginFrame()
    {
        Frame++;
        frameDelta = RealDelta * Scale;
        time += frameDelta;

        // The remainder keeps its share of a step when the step changes; otherwise the start of a
        // slow motion would owe a burst of tiny steps and the picture would jump.
        owed *= Step / StepOfLastFrame;
        StepOfLastFrame = Step;
        owed += frameDelta;
    }

    internal static bool TakeStep()
    {
        if (owed < StepOfLastFrame)
        {
            return false;
        }

        owed -= StepOfLastFrame;
        return true;
    }
}
