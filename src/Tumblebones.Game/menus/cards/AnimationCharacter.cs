/*
 * Show puts the figure at origin with a random tilt; each frame then lifts and turns it until it
 * passes Top, where it switches itself off until the next Show.
 */
namespace Tumblebones.Game;

/// <summary>A figure that drifts up through a theme's page.</summary>
public sealed class AnimationCharacter : Component
{
    private const float Spin = 90;
    private const float Top = 200;

    public Node origin = null!;
    public float speed;

    public void Show()
    {
        Node.Active = true;
        Node.LocalPosition = Node.PlaceOf(origin);
        Node.LocalAngle = Dice.Range(0f, 360f);
    }

    protected override void OnFrame()
    {
        Node.LocalPosition += Vec2.Up * (speed * Clock.Delta);
        Node.LocalAngle += Spin * Clock.Delta;
        Node.Active = Node.LocalPosition.Y <= Top;
    }
}
