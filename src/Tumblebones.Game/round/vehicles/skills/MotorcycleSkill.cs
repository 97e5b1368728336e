namespace Tumblebones.Game;

/// <summary>Cuts the drive and holds the frame together for a while.</summary>
public sealed class MotorcycleSkill : VehicleSkillBase
{
    private const float BracedForce = 1_000_000;
    private const float RelaxedForce = 10_000;

    public float duration = 2;

    public override void Skill()
    {
        vehicle.constantForce2d.Enabled = false;
        SetBreakForce(BracedForce);
        After(duration, () => SetBreakForce(RelaxedForce));
    }

    private void SetBreakForce(float force)
    {
        foreach (var joint in vehicle.joints)
        {
            joint.OrNull()?.BreakForce = force;
        }
    }
}
