/*
 * Counts time up to a randomly drawn interval, then spawns one streak, starts it and draws the
 * next interval. The streak moves and destroys itself, so only the last x is kept here, as the
 * base for the next step.
 */
namespace Tumblebones.Game;

/// <summary>Sends streaks down a sheet of water, each a step to the side of the last. Places are in its own space.</summary>
public sealed class Waterfall : Component
{
    public Colour lineColor_1 = Colour.Hex("#c8f5f5");
    public Colour lineColor_2 = Colour.Hex("#4c9fac");
    public Node line1 = null!;
    public Node line2 = null!;
    public float lineIntervalMin, lineIntervalMax;
    public float lineSpeedMin, lineSpeedMax;
    public float lineLenghtMin, lineLenghtMax;
    public float xPosMin, xPosMax;
    public float lineDistanceMin, lineDistanceMax;
    public float yPos, zPos;
    public float lowestPoint;

    private float currentTime;
    private float targetTime;
    private float lastPosX;

    protected override void OnFrame()
    {
        currentTime += Clock.Delta;
        // The target starts at 0, so the first frame already sends a streak.
        if (currentTime < targetTime)
        {
            return;
        }

        SendLine();
        currentTime = 0;
        targetTime = Dice.Range(lineIntervalMin, lineIntervalMax);
    }

    private void SendLine()
    {
        var speed = Dice.Range(lineSpeedMin, lineSpeedMax);
        var length = Dice.Range(lineLenghtMin, lineLenghtMax);
        lastPosX = Wrapped(lastPosX + Dice.Range(lineDistanceMin, lineDistanceMax));
        var template = Dice.Range(0, 2) == 1 ? line2 : line1;
        var colour = Dice.Range(0, 2) == 1 ? lineColor_2 : lineColor_1;

        var line = Stage.Spawn(template, Node);
        // Placed before the fall starts, because the fall moves it on from where it stands.
        line.LocalPosition3 = new Vec3(lastPosX, yPos, zPos);
        line.Get<VerticalLineOfWaterfall>().StartFalling(speed, length, lowestPoint, colour);
    }

    /// <summary>
    /// Carries the overshoot to the other side: between -2 and 2, 2.5 becomes -1.5. It wraps once,
    /// so a step should not exceed the width.
    /// </summary>
    private float Wrapped(float x) => x > xPosMax ? xPosMin + (x - xPosMax) : x < xPosMin ? xPosMax - (xPosMin - x) : x;
}
