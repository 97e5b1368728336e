namespace Tumblebones.Game;

/// <summary>A fish in the background that swims from one random point of the map to the next.</summary>
public sealed class MobileFish : Component
{
    private const float NearEnough = 10;

    public float speed;

    /// <summary>The share of the turn towards its target that it makes in each frame.</summary>
    public float turningSpeed;
    public Rect area;
    public Vec2 point;

    private SpriteView sr = null!;

    public Node trans => Node;

    public void RandomTargetPoint()
    {
        point = new Vec2(Dice.Range(area.Left, area.Right), Dice.Range(area.Bottom, area.Top));
        sr.flipY = trans.Position.X > point.X || point.Y < trans.Position.Y;
    }

    protected override void OnStart()
    {
        sr = Node.Get<SpriteView>();
        var map = GameplayManager.instance.map;
        area = Rect.Between(map.leftBottom.Position, map.rightTop.Position);
        RandomTargetPoint();
    }

    protected override void OnFrame()
    {
        if (Vec2.Distance(trans.Position, point) < NearEnough)
        {
            RandomTargetPoint();
        }

        trans.Angle += MathUtility.ShareOfTurn(Vec2.SignedAngle(trans.Right, point - trans.Position), turningSpeed);
        trans.Position += trans.Right * (speed * Clock.Delta);
    }
}
