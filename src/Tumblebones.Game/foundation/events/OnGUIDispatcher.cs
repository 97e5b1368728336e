namespace Tumblebones.Game;

public delegate void OnGUIDelegate();

/// <summary>Raises an event during each pass of the debug GUI.</summary>
public sealed class OnGUIDispatcher : Component
{
    public event OnGUIDelegate? OnGUIEvent;

    protected override void OnEnable() => DebugGui.onPass += Dispatch;

    protected override void OnDisable() => DebugGui.onPass -= Dispatch;

    private void Dispatch() => OnGUIEvent?.Invoke();
}
