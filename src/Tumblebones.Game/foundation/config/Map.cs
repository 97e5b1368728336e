namespace Tumblebones.Game;

/// <summary>The root of a map's scene: its bounds, its start markers and its music.</summary>
public sealed class Map : Component
{
    /// <summary>A start marker on the floor may have sunk a little into it.</summary>
    private const float StartLeeway = 2;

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
    public SoundItem bgm = null!;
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

    /// <summary>Moves a start marker, unless the place is outside the map: from there the figure would fall for ever.</summary>
    public void PlaceStart(Node marker, Vec2 place, Vec2 scale)
    {
        if (IsInMapWithoutTop(place.X, place.Y, StartLeeway) && place.Y < top + extraTop)
        {
            marker.Position = place;
        }

        marker.Scaled(scale.X, scale.Y);
    }

    /// <summary>The player's place as fractions of the map's size.</summary>
    public Vec2 GetPlayerPositionInScene()
    {
        var player = GameplayManager.instance.playerTrans;
        return player.IsAlive()
            ? new Vec2((player.Position.X - left) / size.X, (player.Position.Y - bottom) / size.Y)
            : Vec2.Right;
    }

    protected override void OnCreate()
    {
        size = rightTop.Position - leftBottom.Position;
        GameplayManager.instance.map = this;
    }

    protected override void OnStart()
    {
        AudioManager.instance.PlayBGM(bgm);
        GameplayManager.instance.gameCamera.OrNull()?.SetMap(this);
    }
}
