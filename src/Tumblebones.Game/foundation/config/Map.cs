namespace Tumblebones.Game;

/// <summary>The root of a map's scene: its bounds, its start markers and its music.</summary>
public sealed class Map : Component
{
    /// <summary>Null on the editor's map and behind the menus.</summary>
    public MapConfig? config;
    public MapType mapType;
    public Node leftBottom = null!;
    public Node rightTop = null!;

    /// <summary>How far above the top the camera may follow.</summary>
    public float extraTop = 300;

    /// <summary>How far above the top the player may look around.</summary>
    public float extraWatchTop = 25;
    public Node characterPosTrans = null!;
    public Node vehiclePosTrans = null!;
    public Vec2 size;

    public Vec2 characterPos => characterPosTrans.Position;

    public Vec2 vehiclePos => vehiclePosTrans.Position;

    public float top => rightTop.Position.Y;

    public float bottom => leftBottom.Position.Y;

    public float left => leftBottom.Position.X;

    public float right => rightTop.Position.X;

    public bool IsInMap(float x, float y) => IsInMapWithoutTop(x, y, 0) && y < top;

    public bool IsInMapWithoutTop(float x, float y, float extraDis) =>
        left - extraDis < x && x < right + extraDis && y > bottom - extraDis;

    protected override void OnCreate()
    {
        size = rightTop.Position - leftBottom.Position;
    }
}
