/*
 * Feeds pooled copies of target into the level on a timer. A solid player who enters triggerArea
 * during a running round sets isDropping, and from then on OnFrame counts timer down and calls
 * Create until generatedCount reaches count. Activate must run before the first drop, because it
 * works out the rect from which Create draws its points. ResetState ends the rain and starts the
 * count afresh.
 */
namespace Tumblebones.Game;

/// <summary>Once the player has entered its area, rains copies of a template from random points of its drop area.</summary>
public sealed class DroppableObjectGenerator : PoolingGenerator
{
    private const int PoolSize = 3;
    private const string DropAreaLabel = "掉落区域";

    [SceneEditorFloat(0.5f, 1.5f, "下落速度", sort = 0)]
    public float speed = 1;

    [SceneEditorFloat(0.5f, 1.5f, "力量", sort = 1)]
    public float force = 1;

    [SceneEditorFloat(0.15f, 1.5f, "时间间隔", sort = 2, IsPositive = true)]
    public float generateCycly = 1;

    [SceneEditorInt(1, 10, "数量", sort = 3, IsCount = true)]
    public int count = 5;

    [SceneEditorTrans(DropAreaLabel, sort = 4)]
    public BoxShape dropArea = null!;

    /// <summary>The template of an <see cref="IDroppableObject"/>.</summary>
    public Node target = null!;

    public float torque = 100;
    public CollisionArea triggerArea = null!;
    public SoundItem releaseSound = null!;

    private float timer;
    private int generatedCount;
    private bool isDropping;
    private Rect rect;

    public override SceneObjectType type => SceneObjectType.DroppableObjectGenerator;
    public override EditorTool editorTool => EditorTool.Fixed | EditorTool.ScaleDot;

    public override void Activate()
    {
        base.Activate();
        // Worked out once per activation, so moving or scaling dropArea later has no effect until
        // the next Activate.
        rect = Rect.Around(dropArea.Node.Position, dropArea.Size * dropArea.Node.WorldScale.XY);
        ShowTriggerArea(false);
    }

    public override void ResetState()
    {
        base.ResetState();
        (isDropping, timer, generatedCount) = (false, generateCycly, 0);
        ShowTriggerArea(true);
    }

    /// <summary>Drops one copy.</summary>
    public void Create()
    {
        var copy = pool.Get()!;
        copy.Active = true;
        copy.Get<IDroppableObject>().GeneratorInit(MathUtility.GetRandomPointInRect(rect), speed, force, torque);
        PlaySound(releaseSound, copy.Position);
    }

    protected override void OnCreate()
    {
        FillPool(target, PoolSize, grows: true);
        ShowTriggerArea(true);
        // Only ever turns the flag on: leaving the area does not stop the drops, but ResetState
        // does.
        triggerArea.onTriggerEnter += other => isDropping |= Round.isActiva && other.IsSolidPlayer();
    }

    protected override void OnFrame()
    {
        // The timer runs only while drops are due, since the tests before it short-circuit. It
        // starts full, so with an interval of 1 and a count of 5 the copies fall about 1, 2, 3, 4
        // and 5 seconds after entry.
        if (!isDropping || generatedCount >= count || (timer -= Clock.Delta) > 0)
        {
            return;
        }

        Create();
        timer = generateCycly;
        generatedCount++;
    }

    protected override void ShowOwnTools(SceneEditorUI tools) => tools.ShowAreaTool(dropArea.Node, DropAreaLabel);

    private void ShowTriggerArea(bool isShown) => triggerArea.Node.Get<SpriteView>().Enabled = isShown;
}
