namespace Tumblebones.Game;

/// <summary>A gun whose barrel follows the player between level and straight up, on the side that it faces.</summary>
public abstract class Turret : AreaWeapon
{
    protected const float BaseRotationSpeed = 180;

    /// <summary>Shots leave along its right axis.</summary>
    public Node muzzle = null!;

    public Animator animator = null!;

    private bool _isRight = true;

    [SceneEditorBool("方向", "Right", "Left")]
    public bool isRight { get => _isRight; set => SetDirection(value); }

    public void SetDirection(bool isRight)
    {
        _isRight = isRight;
        Node.SetScaleX(isRight);
        muzzle.Angles = new Vec3(0, 0, isRight ? 0 : 180);
    }

    /// <summary>Turns a barrel back towards its rest, and tells whether it is there.</summary>
    protected static bool Lower(Node barrel, float degreesPerSecond)
    {
        barrel.LocalAngle = Maths.MoveTowards(MathUtility.LimitAngleIn180(barrel.LocalAngle), 0, degreesPerSecond * Clock.Delta);
        return barrel.LocalAngle == 0;
    }

    protected void Track(Node barrel, float degreesPerSecond)
    {
        var toSpine = Player.bodyPatrs[BodyType.Spine].Node.Position - barrel.Position;
        var target = 0f;
        if (toSpine.Y > 0)
        {
            target = isRight ? MathF.Min(toSpine.Angle, 90) : MathF.Max(toSpine.Angle - 180, -90);
        }

        barrel.Angle = Maths.MoveTowards(MathUtility.LimitAngleIn180(barrel.Angle), target, degreesPerSecond * Clock.Delta);
    }
}
