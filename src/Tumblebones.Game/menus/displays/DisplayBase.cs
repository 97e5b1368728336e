namespace Tumblebones.Game;

/// <summary>A preview stage with a camera of its own. Figures and vehicles below it never take part in a round.</summary>
public abstract class DisplayBase : Component
{
    public Camera displayCamera = null!;

    public static bool Holds(Node node) => node.FindAbove<DisplayBase>() is not null;
}
