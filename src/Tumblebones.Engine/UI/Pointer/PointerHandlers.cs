namespace Tumblebones.Engine;

/// <summary>
/// Makes its node's rectangle a target of the pointer. Each event goes to the nearest node, at or above the one hit, that takes
/// it.
/// </summary>
public interface IPointerHandler;

/// <summary>A press ends when the pointer lifts, wherever that is, or when a drag on another node takes it over.</summary>
public interface IPressHandler : IPointerHandler
{
    public void OnPress(PointerEvent pointer);

    public void OnRelease(PointerEvent pointer) { }
}

/// <summary>The pointer went down and up on this node. After a drag of the same node it comes before the drag's end.</summary>
public interface IClickHandler : IPointerHandler
{
    public void OnClick(PointerEvent pointer);
}

/// <summary>The pointer went down on this node and has moved a few pixels.</summary>
public interface IDragHandler : IPointerHandler
{
    public void OnDragBegin(PointerEvent pointer) { }

    public void OnDrag(PointerEvent pointer);

    public void OnDragEnd(PointerEvent pointer) { }
}

/// <summary>The wheel turned over this node.</summary>
public interface IWheelHandler : IPointerHandler
{
    public void OnWheel(float notches);
}

/// <summary>Narrows the part of its node's rectangle that the pointer can hit.</summary>
public interface IHitShape
{
    public bool Contains(Vec2 screenPoint);
}
