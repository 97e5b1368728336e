namespace Tumblebones.Game;

/// <summary>A machine with a part that always turns, in the editor too, and that throws the player the way it turns.</summary>
public abstract class RotaryObject : SceneObjectBase
{
    private const float BaseRotationSpeed = -90;

    /// <summary>As seen from behind: when it is set, the viewer sees the part turn counter-clockwise.</summary>
    [SceneEditorBool("旋转方向", "顺时针", "逆时针", sort = 2)]
    public bool isClockwise = true;

    public SoundItem sound = null!;

    private bool isSended;

    public override EditorTool editorTool => EditorTool.Level;

    public override void ResetState() => isSended = false;

    protected void Turn(Node part, float rotationSpeed) =>
        part.LocalAngle += (isClockwise ? -1 : 1) * rotationSpeed * BaseRotationSpeed * Clock.Delta;

    /// <summary>Throws the player along the rim, at the side of the hub that <paramref name="fromHub"/> points to.</summary>
    protected void Throw(Vec2 fromHub, float speed, MapTaskType task)
    {
        Player.AddVelocity(fromHub.Unit.Perpendicular * (isClockwise ? speed : -speed));
        PlaySound(sound);
        Hits.CountTaskOnce(task, ref isSended);
        ReportHit();
    }
}
