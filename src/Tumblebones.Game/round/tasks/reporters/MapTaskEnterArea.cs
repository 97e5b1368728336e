namespace Tumblebones.Game;

/// <summary>Counts each solid part of the player that enters its trigger.</summary>
public sealed class MapTaskEnterArea : MapTaskReporter
{
    protected override void OnOverlapBegin(Collider other)
    {
        if (!other.IsTrigger && other.IsPlayer())
        {
            Report();
        }
    }
}
