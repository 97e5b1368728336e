namespace Tumblebones.Game;

/// <summary>Patrols until any body knocks it away. Only the player scores.</summary>
public sealed class SeaHorse : DriftingCreature
{
    public override SceneObjectType type => SceneObjectType.SeaHorse;

    protected override void OnContactBegin(Contact contact)
    {
        if (isDead || !Round.isActiva)
        {
            return;
        }

        KnockAway(contact.Other);
        if (contact.IsPlayer())
        {
            ReportHit(MapTaskType.SeaHorse);
        }
    }
}
