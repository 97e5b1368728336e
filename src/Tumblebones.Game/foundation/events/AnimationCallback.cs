namespace Tumblebones.Game;

/// <summary>Turns animation events into calls of its owner's handlers.</summary>
public sealed class AnimationCallback : Component
{
    public Action? callback;
    public Action? callback2;

    public void Callback() => callback?.Invoke();

    public void Callback2() => callback2?.Invoke();
}
