namespace Tumblebones.Game;

/// <summary>Moves and resizes an area of the selected object, such as the one that sets it off.</summary>
public sealed class EditorAreaTool : CanvasTool
{
    /// <summary>The caption sits on top of the area, but slides into it to stay clear of the screen's top row.</summary>
    private const float ShareKeptFree = 0.2f;

    public EditorMoveTool moveTool = null!;
    public EditorScaleDotTool scaleDotTool = null!;
    public UiText infoText = null!;

    /// <param name="info">The key of the caption.</param>
    public void Show(Node trans, string info)
    {
        infoText.Text = info;
        Show(trans);
    }

    public override void Close()
    {
        moveTool.Close();
        scaleDotTool.Close();
        base.Close();
    }

    protected override void OnShown(Node trans)
    {
        moveTool.Show(trans);
        scaleDotTool.Show(trans);
    }

    protected override void Place(Node trans)
    {
        RefreshMoveToolSize(trans);
        var around = Engine.Rect.Around(Vec2.Zero, Vec2.One).Mapped(trans.Matrix);
        var ceiling = gameCamera.viewTop - gameCamera.viewHeigth * ShareKeptFree;
        Pin(infoText.Node, around.Centre with { Y = Maths.Clamp(ceiling, around.Bottom, around.Top) });
    }

    private static float OnCanvas(Vec2 way) => GameUtillity.SceneToCanvasPoint(ToScreen(way) - ToScreen(Vec2.Zero)).Length;

    // The knob covers the area, so that it can be grabbed anywhere.
    private void RefreshMoveToolSize(Node trans)
    {
        moveTool.knob.Rect.Size = new Vec2(OnCanvas(trans.Matrix.XAxis), OnCanvas(trans.Matrix.YAxis));
        moveTool.knob.Node.Angle = trans.Matrix.XAxis.Angle;
    }
}
