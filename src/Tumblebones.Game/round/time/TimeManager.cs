namespace Tumblebones.Game;

/// <summary>
/// Owns the time scale: the slow motion of a fracture, bullet time and the pause. The physics step shrinks with the scale,
/// so slow motion is smooth; the effects themselves are measured in real time.
/// </summary>
public sealed class TimeManager : Manager<TimeManager>
{
    public const float FixedDeltaTime = 0.02f;

    private const float SlowCeiling = 0.7f;
    private const float BulletTimeCeiling = 0.75f;
    private const float SlowCurveSeconds = 0.5f;

    // Forces are divided by the physics step, so no curve may bring it to 0.
    private const float SlowestScale = 0.01f;

    public Curve slowCurve = null!;
    public Curve bulletTimeCurve = null!;

    private float slowTimer;
    private float slowCoolDown;
    private float bulletTimeTimer;
    private float bulletTimeDuration;

    public bool isSlowing { get; private set; }
    public bool isFreezing { get; private set; }
    public bool isBulletTime { get; private set; }

    /// <summary>A running slow motion is neither restarted nor lengthened.</summary>
    public void SlowTime(float duration)
    {
        if (isSlowing || slowCoolDown > 0)
        {
            return;
        }

        isSlowing = true;
        slowTimer = slowCoolDown = duration;
    }

    public void BulletTime(float duration)
    {
        if (isSlowing)
        {
            isSlowing = false;
            slowTimer = slowCoolDown = 0;
        }

        isBulletTime = true;
        bulletTimeTimer = bulletTimeDuration = duration;
    }

    public void FreezeTime()
    {
        isFreezing = true;
        Clock.Scale = 0;
        Clock.Step = FixedDeltaTime;
    }

    /// <summary>Back to normal speed. An effect with time left takes over again on the next frame.</summary>
    public void RecoverTime()
    {
        isBulletTime = isSlowing = isFreezing = false;
        SetScale(1);
    }

    public void ResetData()
    {
        slowTimer = bulletTimeTimer = 0;
        RecoverTime();
    }

    protected override void OnFrame()
    {
        if (!isFreezing && slowTimer > 0)
        {
            Play(ref slowTimer, SlowCeiling, slowCurve.At(1 - Maths.Clamp01(slowTimer / SlowCurveSeconds)));
        }

        if (!isFreezing && bulletTimeTimer > 0)
        {
            Play(ref bulletTimeTimer, BulletTimeCeiling, bulletTimeCurve.At(1 - bulletTimeTimer / bulletTimeDuration));
        }

        if (!(isSlowing && slowCoolDown <= 0))
        {
            slowCoolDown -= Clock.RealDelta;
        }
    }

    private static void SetScale(float scale)
    {
        Clock.Scale = scale;
        Clock.Step = scale * FixedDeltaTime;
    }

    private void Play(ref float timer, float ceiling, float curveValue)
    {
        SetScale(MathF.Max(SlowestScale, ceiling * Maths.Clamp01(curveValue)));
        timer -= Clock.RealDelta;
        if (timer <= 0)
        {
            RecoverTime();
        }
    }
}
