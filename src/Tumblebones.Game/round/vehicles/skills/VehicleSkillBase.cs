/*
 * Waits for the round's vehicle start-up event, then hands the gameplay screen an icon and the
 * Skill method that a subclass supplies.
 */
namespace Tumblebones.Game;

/// <summary>A vehicle's move, offered to the in-round screen shortly after the start-up.</summary>
public abstract class VehicleSkillBase : PassiveSkill
{
    private const float OfferDelay = 0.5f;

    public Sprite skillIcon = null!;

    protected Vehicle vehicle => field ??= Node.Get<Vehicle>();

    /// <summary>
    /// The screen is looked up when the delay ends, so one that has gone by then is skipped.
    /// </summary>
    public virtual void ShowSkillBtn() =>
        After(OfferDelay, () => GameplayManager.instance.gameplayUI.OrNull()?.ShowVehicleSkillBtn(skillIcon, Skill));

    public abstract void Skill();

    protected override void OnStart()
    {
        GameplayManager.instance.onVehicleStartUp += ShowSkillBtn;
        base.OnStart();
    }

    protected override void OnDestroy()
    {
        GameplayManager.instance?.onVehicleStartUp -= ShowSkillBtn;
        base.OnDestroy();
    }
}
