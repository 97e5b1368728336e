namespace Tumblebones.Game;

/// <summary>One streak of a waterfall: it grows downwards from where it starts, then falls and is gone.</summary>
public sealed class VerticalLineOfWaterfall : Component
{
    public float speed;
    public float lenght;

    /// <summary>The local y that the streak's top must pass.</summary>
    public float lowestPoint;

    private SpriteView sprite = null!;

    public void StartFalling(float speed, float lenght, float lowestPoint, Colour colour)
    {
        (this.speed, this.lenght, this.lowestPoint) = (speed, lenght, lowestPoint);
        sprite.tint = colour;
        Run(Fall());
    }

    protected override void OnCreate() => sprite = Node.Get<SpriteView>();

    private IEnumerator<Wait> Fall()
    {
        var size = sprite.Size;
        while (size.Y < lenght)
        {
            size.Y = MathF.Min(size.Y + speed * Clock.Delta, lenght);
            sprite.Size = size;
            Node.LocalPosition += Vec2.Down * (speed * Clock.Delta / 2);
            yield return Wait.Frame;
        }

        while (lowestPoint < Node.LocalPosition.Y + size.Y / 2)
        {
            Node.LocalPosition += Vec2.Down * (speed * Clock.Delta);
            yield return Wait.Frame;
        }

        Node.Destroy();
    }
}
