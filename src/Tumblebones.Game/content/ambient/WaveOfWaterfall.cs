namespace Tumblebones.Game;

/// <summary>A tongue of foam whose height breathes between a short and a long length.</summary>
public sealed class WaveOfWaterfall : Component
{
    private const float minLength = 0.16f;
    private const float maxLength = 0.75f;
    private const float speed = 1;

    /// <summary>The share of the range by which a breath may stop short.</summary>
    private const float MostSlack = 0.25f;

    private SpriteView sprite = null!;
    private Vec2 size;
    private float targetLength;
    private bool lengthening;

    protected override void OnStart()
    {
        sprite = Node.Get<SpriteView>();
        size = sprite.Size;
        lengthening = Dice.Range(0, 2) == 0;
        var slack = RandomSlack();
        (size.Y, targetLength) = (Turning(!lengthening, slack), Turning(lengthening, slack));
    }

    protected override void OnFrame()
    {
        size.Y += (lengthening ? speed : -speed) * Clock.Delta;
        if (lengthening ? size.Y >= targetLength : size.Y <= targetLength)
        {
            size.Y = targetLength;
            lengthening = !lengthening;
            targetLength = Turning(lengthening, RandomSlack());
        }

        sprite.Size = size;
    }

    private static float RandomSlack() => Dice.Range(0, MostSlack) * (maxLength - minLength);

    private static float Turning(bool atLongEnd, float slack) => atLongEnd ? maxLength - slack : minLength + slack;
}
