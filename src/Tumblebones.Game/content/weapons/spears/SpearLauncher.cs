namespace Tumblebones.Game;

/// <summary>Holds up to three spears in a fan and lets them go one after another, the steepest first.</summary>
public sealed class SpearLauncher : SpearThrower
{
    /// <summary>The elevations of a fan of one, two and three spears.</summary>
    private static readonly float[][] Fans = [[45], [50, 30], [60, 40, 20]];

    [SceneEditorFloat(0.1f, 0.5f, "发射间隔", sort = 2, IsPositive = true)]
    public float launchWait = 0.25f;

    [SceneEditorTrans(TriggerAreaLabel, sort = 4)]
    public CollisionArea triggerArea = null!;

    public Node[] spears = [];

    private int _count = 3;

    [SceneEditorInt(1, 3, "数量", sort = 3, IsCount = true)]
    public int count { get => _count; set => SetCount(value); }

    public override SceneObjectType type => SceneObjectType.SpearLauncher;

    protected override CollisionArea Area => triggerArea;

    private int Loaded => Math.Min(count, spears.Length);

    public void SetCount(int count)
    {
        _count = count;
        LayOutSpears();
    }

    public override void Activate() => ImmediatelyStartLaunch();

    public override void ResetState()
    {
        // Not only the thrown ones: the figure may have run onto a spear that was still in the rack.
        for (var i = 0; i < spears.Length; i++)
        {
            spears[i].Get<Spear>().ResetState();
            if (i < Loaded)
            {
                spears[i].Active = true;
            }
        }

        base.ResetState();
    }

    protected override void LayOutSpears()
    {
        if (Loaded <= 0)
        {
            return;
        }

        for (var i = 0; i < spears.Length; i++)
        {
            spears[i].Active = i < Loaded;
            if (i < Loaded)
            {
                Elevate(spears[i], Fans[Loaded - 1][i]);
            }
        }
    }

    protected override IEnumerator<Wait> Volley()
    {
        if (immediateLaunch)
        {
            yield return Wait.Seconds(waitTime);
        }

        while (launchedNumber < Loaded)
        {
            Throw(spears[launchedNumber].Get<Spear>());
            yield return Wait.Seconds(launchWait);
        }
    }
}
