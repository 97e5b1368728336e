namespace Tumblebones.Game;

/// <summary>A decoration that sinks at a random speed and is gone below <see cref="minPoint"/>.</summary>
public sealed class SimpleFall : Component
{
    private const float LeastSpeed = 2;
    private const float MostSpeed = 3;

    /// <summary>A local y.</summary>
    public float minPoint = -25;

    private float speed;

    protected override void OnStart() => speed = Dice.Range(LeastSpeed, MostSpeed);

    protected override void OnFrame()
    {
        var pos = Node.LocalPosition + Vec2.Down * (speed * Clock.Delta);
        if (pos.Y < minPoint)
        {
            Node.Destroy();
        }
        else
        {
            Node.LocalPosition = pos;
        }
    }
}
