/*
 * Drops the plant at the first contact faster than 30, and uses the active state of leaves as its
 * only record of that, which ResetState restores.
 */
namespace Tumblebones.Game;

/// <summary>A loose pot that loses its plant to a hard knock.</summary>
public sealed class Flowerpot : LooseProp
{
    private const float BreakingSpeed = 30;

    public Node leaves = null!;
    public Node effect = null!;
    public SoundItem sound = null!;

    public override SceneObjectType type => SceneObjectType.Flowerpot;

    public override void ResetState()
    {
        base.ResetState();
        leaves.Active = true;
    }

    protected override void OnContactBegin(Contact contact)
    {
        if (contact.RelativeVelocity.Length <= BreakingSpeed)
        {
            return;
        }

        if (leaves.Active)
        {
            FxManager.instance.ShowFx(effect, leaves.Position);
            PlaySound(sound);
        }

        leaves.Active = false;
        // Outside the check above, so hard knocks by the player are reported even after the plant
        // is gone.
        if (contact.IsPlayer())
        {
            ReportHit(MapTaskType.Flowerpot);
        }
    }
}
