/*
 * Draws the grid as one sprite over the painter's view and leaves the lines to the shader.
 * CalcSize turns the camera's view into shader values each time the camera reports a move, and
 * Draw only uses what was last set.
 */
namespace Tumblebones.Game;

/// <summary>A grid over the world, drawn by a shader, whose lines thin out as the camera zooms out.</summary>
public sealed class MapGrid : Visual
{
    public const int GirdScale = 5;

    private const float WidthPerLevel = 50;
    private const int WidestSpacing = GirdScale * GirdScale;
    private const int LastFadingLevel = 3;

    [Transient] private GameCamera? gameCamera;

    public bool isShowing { get; private set; }

    [field: Transient]
    public Material material => field ??= Material.Load("Grid");

    public override Rect Bounds => default;

    /// <summary>
    /// Only sets the flag. CalcSize does nothing while the grid is hidden, so call it after
    /// showing, or the material keeps old values until the camera moves.
    /// </summary>
    public void SetShow(bool isShow) => isShowing = isShow;

    public void CalcSize()
    {
        if (!isShowing || gameCamera is null)
        {
            return;
        }

        var view = gameCamera.mainCamera.View;
        var level = view.Width / WidthPerLevel;
        // A view 120 wide gives level 2.4, so light lines lie 5^2 = 25 apart, dark ones 25 / 5 =
        // 5, and the colour blend is 0.4.
        var light = MathF.Min(WidestSpacing, MathF.Pow(GirdScale, MathF.Floor(level)));
        var size = new Vec2(Viewport.Width / view.Width, Viewport.Height / view.Height);
        var firstLine = new Vec2(MathF.Ceiling(view.Left), MathF.Ceiling(view.Bottom));
        material.Set("_ScreenSize", Viewport.Width, Viewport.Height)
            .Set("_SizeX", size.X)
            .Set("_SizeY", size.Y)
            .Set("_OffsetX", size.X * (view.Left - firstLine.X))
            .Set("_OffsetY", size.Y * (view.Bottom - firstLine.Y))
            .Set("_ColorLerp", level > LastFadingLevel ? 1 : level % 1)
            .Set("_DarkLineScale", MathF.Ceiling(light / GirdScale))
            .Set("_LightLineScale", light)
            .Set("_HighLightOffsetX", firstLine.X % light)
            .Set("_HighLightOffsetY", firstLine.Y % light);
    }

    public override bool ShowsIn(Rect view) => isShowing;

    public override void Draw(Painter painter)
    {
        painter.Matrix = Affine.Identity;
        painter.Sprite(null, painter.View, tint, material);
    }

    protected override void OnStart()
    {
        gameCamera = GameplayManager.instance.gameCamera;
        gameCamera.onMoved += CalcSize;
    }

    /// <summary>
    /// The camera is still null if OnStart never ran.
    /// </summary>
    protected override void OnDestroy() => gameCamera?.onMoved -= CalcSize;
}
