namespace Tumblebones.Engine;

/// <summary>Cuts its node's children to its rectangle, for the eye and for the pointer.</summary>
public sealed class UiMask : UiElement
{
    public float cornerRadius;
}
