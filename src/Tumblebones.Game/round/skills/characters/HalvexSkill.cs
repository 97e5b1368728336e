/*
 * Runs the dash of DashSkill once a frame, against the character's facing. Using the move again
 * mid-dash does not call Show, so the camera shakes only as a dash begins.
 */
namespace Tumblebones.Game;

/// <summary>A blast from the chest whose recoil throws the character backwards.</summary>
public sealed class HalvexSkill : DashSkill
{
    private const float ShakeTime = 0.5f;
    private const float ShakePower = 3.5f;

    public float velocity;
    public Node fx = null!;

    protected override Vec2 Aim() => Node.Right * (-Node.WorldScale.X * velocity);

    protected override void Show(bool isDashing)
    {
        fx.Active = isDashing;
        if (isDashing)
        {
            GameplayManager.instance.gameCamera.ShakeCamera(ShakeTime, ShakePower);
        }
    }

    protected override void OnFrame() => Advance();
}
