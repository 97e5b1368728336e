/*
 * Releases a pooled copy at each interval outside edit mode, without waiting for the launch, until
 * the limit is reached. Arming measures the start and target areas; each release then draws one
 * random point from each and hands both to the copy with the speed. A reset closes the copies and
 * clears the timer and the count, so the next try has its full number again.
 */
namespace Tumblebones.Game;

/// <summary>Sends copies from random points of its own extent to random points of a target area. Scale is size.</summary>
public sealed class FreeMovableObjectGenerator : PoolingGenerator
{
    private const int PoolSize = 8;

    [SceneEditorFloat(1, 5, "时间间隔", sort = 0, IsPositive = true)]
    public float generateCycly = 3;

    [SceneEditorFloat(0.5f, 2.5f, "运动速度", sort = 1, IsPositive = true)]
    public float speed = 1;

    [SceneEditorTrans("目标点范围", sort = 2)]
    public Node targetRange = null!;

    /// <summary>Objects in a try; 0 for no limit.</summary>
    [SceneEditorInt(5, 15, "数量", sort = 3, IsCount = true)]
    public int number = 10;

    /// <summary>The template of an <see cref="IFreeMovableObject"/>.</summary>
    public Node template = null!;

    /// <summary>
    /// World extents as they were at arming; moving or scaling an area later in the try does not
    /// change them.
    /// </summary>
    private Rect startRect;
    private Rect endRect;
    private float timer;
    private int count;

    public override SceneObjectType type => SceneObjectType.FreeMovableObjectGenerator;
    public override EditorTool editorTool => EditorTool.Fixed | EditorTool.ScaleDot;

    public override void Activate()
    {
        base.Activate();
        (startRect, endRect) = (ExtentOf(Node), ExtentOf(targetRange));
    }

    public override void ResetState()
    {
        base.ResetState();
        (timer, count) = (0, 0);
    }

    protected override void OnCreate() => FillPool(template, PoolSize, grows: true);

    protected override void OnFrame()
    {
        if (IsEditing || (number > 0 && count >= number))
        {
            return;
        }

        timer += Clock.Delta;
        // While the pool is overgrown the timer is not cleared, so the overdue copy leaves on the
        // first frame that finds it otherwise.
        if (timer <= generateCycly || pool.IsOvergrown)
        {
            return;
        }

        timer = 0;
        count++;
        var copy = pool.Get()!.Get<IFreeMovableObject>();
        var goal = MathUtility.GetRandomPointInRect(endRect);
        copy.GeneratorInit(speed, goal, MathUtility.GetRandomPointInRect(startRect).WithZ(0));
    }

    protected override void ShowOwnTools(SceneEditorUI tools) => tools.ShowAreaTool(targetRange, "目标区域");

    private static Rect ExtentOf(Node area) => Rect.Around(area.Position, area.WorldScale.XY);
}
