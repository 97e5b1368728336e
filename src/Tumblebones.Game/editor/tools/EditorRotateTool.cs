namespace Tumblebones.Game;

/// <summary>The ring that turns its target, by as much as the pointer moves round it.</summary>
public sealed class EditorRotateTool : CanvasTool, IDragHandler
{
    /// <summary>At sixty frames a second, a drag across the whole screen is 600 degrees.</summary>
    private const float TurnRate = 10;

    public void OnDragBegin(PointerEvent pointer) => RecordPose();

    public void OnDrag(PointerEvent pointer)
    {
        var upwards = pointer.Delta.Y / Viewport.Height * (pointer.Position.X > Node.Position.X ? 1 : -1);
        var sideways = pointer.Delta.X / Viewport.Width * (pointer.Position.Y < Node.Position.Y ? 1 : -1);
        target!.ApparentAngle += TurnRate * (upwards + sideways) / Clock.RealDelta;
    }

    protected override void Place(Node trans)
    {
        Pin(Node, trans.Position);
        Node.Angle = trans.ApparentAngle;
    }
}
