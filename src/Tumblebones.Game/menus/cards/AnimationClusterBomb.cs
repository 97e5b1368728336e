namespace Tumblebones.Game;

/// <summary>Drops a cluster bomb on a theme's page again and again. The bomb plays its fall when it is shown.</summary>
public sealed class AnimationClusterBomb : Component
{
    public Node clusterBomb = null!;
    public float interval;

    protected override void OnEnable() => Run(Drop());

    private IEnumerator<Wait> Drop()
    {
        while (true)
        {
            clusterBomb.Replay();
            yield return Wait.Seconds(interval);
        }
    }
}
