namespace Tumblebones.Game;

/// <summary>A puffer that never inflates: any body knocks it away, and that counts as a hit.</summary>
public sealed class Fish : DriftingCreature
{
    public float floatRange = 1.5f;

    public override SceneObjectType type => SceneObjectType.Puffer;

    protected override float BobHeight => floatRange;

    protected override void OnContactBegin(Contact contact)
    {
        if (isDead || !Round.isActiva)
        {
            return;
        }

        KnockAway(contact.Other);
        ReportHit(MapTaskType.HitPuffer);
    }
}
