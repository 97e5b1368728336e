/*
 * Picks random points in the subclass's area and steers towards them; a subclass calls Wander each
 * frame, after Show has placed the creature and chosen its first point.
 */
namespace Tumblebones.Game;

/// <summary>A creature that roams a theme's page from one random point to the next.</summary>
public abstract class CardWanderer : Component
{
    private const float Arrival = 10;

    public float speed;
    public float turningSpeed;
    private Vec2 point;

    protected abstract Rect area { get; }

    public virtual void Show()
    {
        Node.Active = true;
        Node.LocalPosition = MathUtility.GetRandomPointInRect(area);
        RandomTargetPoint();
    }

    public void RandomTargetPoint() => point = MathUtility.GetRandomPointInRect(area);

    protected void Wander()
    {
        if (Vec2.Distance(Node.LocalPosition, point) < Arrival)
        {
            RandomTargetPoint();
        }

        // A share of the remaining turn, not an angle: 0.1 closes a tenth of it per call.
        Node.SteerTowards(point, turningSpeed);
        Node.MoveAhead(speed * Clock.Delta);
    }
}
