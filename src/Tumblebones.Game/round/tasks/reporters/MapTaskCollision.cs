namespace Tumblebones.Game;

/// <summary>Counts each collision with the player while a try runs.</summary>
public sealed class MapTaskCollision : MapTaskReporter
{
    protected override void OnContactBegin(Contact contact)
    {
        if (GameplayManager.instance.isActiva && contact.IsPlayer())
        {
            Report();
        }
    }
}
