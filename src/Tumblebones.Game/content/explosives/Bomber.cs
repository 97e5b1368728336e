namespace Tumblebones.Game;

/// <summary>Crosses the whole map again and again, and drops a cluster bomb when the player is right below.</summary>
public sealed class Bomber : MapCrosser
{
    private const float SightLength = 1000;

    [SceneEditorFloat(0.5f, 1.5f, "速度")]
    public float velocity = 1;

    [SceneEditorFloat(5, 15, "时间间隔", IsPositive = true)]
    public float interval = 7.5f;

    /// <summary>It lies in a bay of its own, which also takes its children.</summary>
    public ClusterBomb clusterBomb = null!;

    public SoundItem engineSound = null!;
    public SoundItem dropSound = null!;

    private bool isBombdropped;
    private TransformReset clusterBombReset = null!;

    public override SceneObjectType type => SceneObjectType.Bomber;

    protected override float Pause => interval;
    protected override Vec2 PassVelocity => Ahead(velocity);

    private Node Bay => clusterBomb.Node.Parent!;
    private bool IsOverPlayer =>
        Physics.Raycast(Node.Position, Vec2.Down, SightLength, Definition.playerMask, triggers: true).Hit;

    public override void ResetState()
    {
        base.ResetState();
        ArmBomb();
        clusterBomb.Node.Active = false;
    }

    protected override void BeginPass()
    {
        base.BeginPass();
        isBombdropped = false;
        AudioManager.instance.PlaySound(engineSound);
    }

    protected override void Cross()
    {
        if (isBombdropped || !IsOverPlayer)
        {
            return;
        }

        isBombdropped = true;
        ArmBomb();
        AudioManager.instance.PlaySound(dropSound);
    }

    protected override void GoToStart()
    {
        var before = Node.Position;
        base.GoToStart();

        // Bombs that are still falling must not jump with it.
        for (var i = 0; i < Bay.Children.Count; i++)
        {
            if (Bay.Children[i].Active)
            {
                Bay.Children[i].Position -= Node.Position - before;
            }
        }
    }

    protected override void OnCreate()
    {
        base.OnCreate();
        clusterBombReset = new TransformReset(clusterBomb.Node, Space.Self).Record();

        // A clone made in the editor arrives with its prototype's small bombs.
        foreach (var leftover in Bay.Children.Where(child => child != clusterBomb.Node).ToArray())
        {
            leftover.Destroy();
        }
    }

    private void ArmBomb()
    {
        clusterBomb.ResetState();
        clusterBombReset.Reset();
    }
}
