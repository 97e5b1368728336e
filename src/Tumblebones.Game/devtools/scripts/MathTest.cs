namespace Tumblebones.Game;

/// <summary>Logs in every frame the angle between the x axis and a node's position.</summary>
public sealed class MathTest : Component
{
    public Node trans1 = null!;

    protected override void OnFrame() => Log.Info(NumberText.Of(Vec2.AngleBetween(Vec2.Right, trans1.Position)));
}
