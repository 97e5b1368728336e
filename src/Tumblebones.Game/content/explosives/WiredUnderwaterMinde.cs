namespace Tumblebones.Game;

/// <summary>A sea mine moored to the bottom of the map. Some way into a try its rope snaps and it rises.</summary>
public sealed class WiredUnderwaterMinde : SeaMine
{
    private const float SpeedBase = 10;
    private const float StubLength = 6;
    private const float RopeFadeSpeed = 2.5f;

    [SceneEditorFloat(0.5f, 2, "上浮速度", sort = 3)]
    public float speed = 1;

    [SceneEditorFloat(0.5f, 10, "等待时间", sort = 4, IsPositive = true)]
    public float waitingTime = 2.5f;

    /// <summary>The rope from the bottom of the map. Its y scale is its length.</summary>
    public Node line1 = null!;

    /// <summary>The stub that hangs from the mine once the rope has snapped.</summary>
    public Node line2 = null!;

    public SoundItem snapSound = null!;

    private float timer;
    private bool isFloating;
    private SpriteView line1Sr = null!;
    private TransformReset transReset = null!;

    public override SceneObjectType type => SceneObjectType.WiredUnderwaterMine;
    public override EditorTool editorTool => EditorTool.Fixed;

    public override void Activate()
    {
        rigid.Kind = BodyKind.Dynamic;
        transReset.Record();
        RefreshRopeHeight(Node.Position.Y);
    }

    public override void ResetState()
    {
        base.ResetState();
        rigid.Kind = BodyKind.Static;
        (isFloating, timer) = (false, 0);
        transReset.Reset();
        line1Sr.Alpha = 1;
        line1.SetParent(Node);
        (line1.Active, line2.Active) = (true, false);
        RefreshRopeHeight(Node.Position.Y);
    }

    public override void Explosion(float force)
    {
        base.Explosion(force);
        line1.Active = false;
    }

    public void RefreshRopeHeight(float yPos) => Stretch(line1, MathF.Min(Round.map.bottom, yPos), yPos);

    public void BreakRope(float yPos)
    {
        yPos = MathF.Min(yPos, Node.Position.Y);
        isFloating = true;
        RefreshRopeHeight(yPos);
        line1.SetParent(Node.Parent);
        line2.Active = true;
        Stretch(line2, yPos, Node.Position.Y);
        PlaySound(snapSound);
    }

    protected override void OnCreate()
    {
        // Until it is armed; in the editor its neighbours would push it away.
        rigid.Kind = BodyKind.Static;
        line1Sr = line1.Get<SpriteView>();
        transReset = new TransformReset(Node).Record();
    }

    protected override void OnDestroy()
    {
        // A snapped rope is no longer a child.
        line1.OrNull()?.Destroy();
        base.OnDestroy();
    }

    protected override void OnFrame()
    {
        if (IsEditing)
        {
            RefreshRopeHeight(Node.Position.Y);
        }
        else if (Round.isActiva && isFloating)
        {
            Rise();
        }
        else if (Round.isActiva && (timer += Clock.Delta) >= waitingTime)
        {
            BreakRope(Node.Position.Y - StubLength);
        }
    }

    private void Rise()
    {
        rigid.Velocity = Vec2.Up * (speed * SpeedBase);
        line1Sr.Alpha = MathF.Max(0, line1Sr.Alpha - RopeFadeSpeed * Clock.Delta);
    }

    private void Stretch(Node rope, float bottom, float top)
    {
        var mineScale = MathF.Abs(Node.WorldScale.Y);
        rope.LocalScale = rope.LocalScale with { Y = mineScale > 0 ? (top - bottom) / mineScale : 0 };
        rope.Position = Node.Position with { Y = (bottom + top) / 2 };
    }
}
