namespace Tumblebones.Game;

/// <summary>One wheel of an odometer: two texts take turns to slide down through its window. It only counts upwards.</summary>
public sealed class ScrollNumberItem : Component
{
    /// <summary>Steps a second.</summary>
    private const float speed = 10;

    private static readonly Vec2 topPos = new(0, 30);
    private static readonly Vec2 middlePos = Vec2.Zero;
    private static readonly Vec2 bottomPos = new(0, -30);

    /// <summary>Shows the even digits.</summary>
    public UiText number1Trans = null!;
    public UiText number2Trans = null!;
    private Routine? roll;

    /// <summary>The digit that it is rolling to.</summary>
    public int value { get; private set; }

    /// <summary>The digit on show.</summary>
    public int temp { get; private set; }

    private UiText Current => temp % 2 == 0 ? number1Trans : number2Trans;

    private UiText Other => temp % 2 == 0 ? number2Trans : number1Trans;

    public void ShowNumber(int digit)
    {
        value = digit;
        if (roll is not { IsRunning: true })
        {
            roll = Run(Roll());
        }
    }

    public void SetNumber(int digit)
    {
        roll?.Stop();
        value = temp = digit;
        Current.SetNumber(digit);
        Current.Rect.Position = middlePos;
        Other.Rect.Position = topPos;
    }

    protected override void OnCreate() => SetNumber(value);

    protected override void OnDisable() => SetNumber(value);

    private IEnumerator<Wait> Roll()
    {
        while (temp != value)
        {
            temp = (temp + 1) % 10;
            Current.SetNumber(temp);
            for (float t = 0; t < 1;)
            {
                t += Clock.Delta * speed;
                Current.Rect.Position = Vec2.Lerp(topPos, middlePos, t);
                Other.Rect.Position = Vec2.Lerp(middlePos, bottomPos, t);
                yield return Wait.Frame;
            }
        }
    }
}
