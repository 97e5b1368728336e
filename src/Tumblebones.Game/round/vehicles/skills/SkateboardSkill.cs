namespace Tumblebones.Game;

/// <summary>The board hovers for a while.</summary>
public sealed class SkateboardSkill : VehicleSkillBase
{
    public float duration;

    private float timer;

    public override void Skill() => timer = duration;

    protected override void OnStart()
    {
        base.OnStart();
        GameplayManager.instance.onVehicleCrush += OnVehicleCrush;
    }

    protected override void OnLateFrame()
    {
        if (timer <= 0)
        {
            return;
        }

        timer -= Clock.Step;
        foreach (var body in vehicle.rigids)
        {
            body.OrNull()?.Velocity = body.Velocity with { Y = 0 };
        }
    }

    protected override void OnDestroy()
    {
        GameplayManager.instance?.onVehicleCrush -= OnVehicleCrush;
        base.OnDestroy();
    }

    private void OnVehicleCrush() => timer = 0;
}
