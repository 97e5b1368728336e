namespace Tumblebones.Game;

/// <summary>The picture of a stream: a tiled sprite that flows along its node's up axis as far as an end point.</summary>
public sealed class LiquidColumn : Component
{
    private const float DryingRate = 2;

    public SpriteView view = null!;
    public Node end = null!;

    /// <summary>A child that rounds off the end of a stream which has no spray to hide it.</summary>
    public SpriteView? tip;

    /// <summary>Units a second at which the pattern moves.</summary>
    public float flow = 18;

    private bool isDrying;

    /// <summary>Lets the stream thin out to nothing. It flows again when it is next shown.</summary>
    public void Dry()
    {
        isDrying = true;
        Node.TryGet<SoundSource>()?.Stop();
    }

    protected override void OnEnable()
    {
        isDrying = false;
        Node.LocalScale = new Vec3(1, 1, 1);
        view.Alpha = 1;
    }

    protected override void OnLateFrame()
    {
        view.Size = view.Size with { Y = MathF.Abs(Node.ToLocal(end.Position).Y) };
        view.shift.Y = Maths.Wrap(view.shift.Y - flow * Clock.Delta, view.sprite!.Size.Y);
        tip?.Node.LocalPosition = Vec2.Up * view.Size.Y;
        tip?.Alpha = view.Alpha;
        if (!isDrying)
        {
            return;
        }

        view.Alpha = Maths.MoveTowards(view.Alpha, 0, DryingRate * Clock.Delta);
        Node.LocalScale = new Vec3(Maths.Lerp(0.2f, 1, view.Alpha), 1, 1);
    }
}
