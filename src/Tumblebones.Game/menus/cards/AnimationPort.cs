/*
 * Turns the fan and moves both rams each frame through the same Pump; each ram has its own
 * direction flag, and only their opposite starting values set them apart.
 */
namespace Tumblebones.Game;

/// <summary>A fan that spins on a theme's page, between two rams that rise and fall in turn.</summary>
public sealed class AnimationPort : Component
{
    private const float MaxY = 2.6f;
    private const float MinY = -1.5f;
    private const float FanSpeed = 200;
    private const float ColumnSpeed = 5;

    public Node fan = null!;
    public Node column1 = null!;
    public Node column2 = null!;
    private bool isRising1;
    private bool isRising2 = true;

    protected override void OnFrame()
    {
        fan.LocalAngle += FanSpeed * Clock.Delta;
        Pump(column1, ref isRising1);
        Pump(column2, ref isRising2);
    }

    private static void Pump(Node column, ref bool isRising)
    {
        var end = isRising ? MaxY : MinY;
        var y = Maths.MoveTowards(column.LocalPosition.Y, end, ColumnSpeed * Clock.Delta);
        column.LocalPosition = column.LocalPosition with { Y = y };
        // Reverses on the frame that reaches the end, which MoveTowards must hit exactly. The 4.1
        // units between the ends take 0.82 seconds.
        isRising ^= y == end;
    }
}
