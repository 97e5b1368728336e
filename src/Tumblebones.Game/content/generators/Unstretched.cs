namespace Tumblebones.Game;

/// <summary>Keeps a child at its own size under a parent whose scale stands for the extent of an area.</summary>
public sealed class Unstretched : Component
{
    private const float LeastScale = 0.01f;

    protected override void OnStart() => UndoParentScale();
    protected override void OnLateFrame() => UndoParentScale();

    private static float Inverse(float scale) => MathF.Abs(scale) < LeastScale ? 1 : 1 / scale;

    private void UndoParentScale()
    {
        var stretch = Node.Parent!.WorldScale;
        var scale = new Vec3(Inverse(stretch.X), Inverse(stretch.Y), 1);
        if (Node.LocalScale != scale)
        {
            Node.LocalScale = scale;
        }
    }
}
