namespace Tumblebones.Game;

/// <summary>A number that pops up near where it was earned, and destroys itself.</summary>
public sealed class AddPointsUI : UIBase
{
    private static readonly Colour Yellow = Colour.Hex("#ffe14d");
    private static readonly Colour Cyan = Colour.Hex("#35d0e8");
    private static readonly Colour Red = Colour.Hex("#ef4444");

    /// <summary>Places around the figure, a number's size apart, nearest first. A burst of numbers takes one each.</summary>
    private static readonly Vec2[] Seats =
    [
        (0, 170), (-190, 130), (190, 130), (-100, 250), (100, 250), (-290, 215), (290, 215),
        (-300, 40), (300, 40), (0, 330), (-200, 330), (200, 330), (-290, -60), (290, -60),
    ];

    private const float MostRise = 10;

    private static readonly Vec2 Room = new(150, 56);
    private static readonly List<AddPointsUI> shown = [];

    /// <summary>Where the number is drawn at its full size, through all of its rise.</summary>
    private Rect footprint;

    public override bool NeedCache => false;

    /// <summary>
    /// Opens a new one, unless the try is over: it would lie across the screen that follows. Nor while every place around the
    /// figure holds a number: a heap of hits would keep a screen for each, and none of them could be read.
    /// </summary>
    public static void Show(Node showTrans, int points)
    {
        if (!GameplayManager.instance.isActiva)
        {
            return;
        }

        // The try's random numbers are drawn as they would be for a number that is shown, so that it plays the same.
        var look = Look.Draw();
        if (shown.Count < Seats.Length)
        {
            UIManager.instance.ShowTipsUI("AddPointsUI").Get<AddPointsUI>().AddPoints(showTrans, points, look);
        }
    }

    public void AddPoints(Node showTrans, int points) => AddPoints(showTrans, points, Look.Draw());

    private void AddPoints(Node showTrans, int points, Look look)
    {
        Node.Position = Camera.Main!.ToScreen(showTrans.Position) + look.Offset;
        var text = Node.FindBelow<UiText>()!;
        text.SetNumber(points, prefix: "+");
        text.Colour = look.Colour;
        if (!TakeSeat(text, look.Rise))
        {
            // It goes at the frame's end, after the frame is drawn.
            Node.Hidden().Destroy();
            return;
        }

        new Sequence(this)
            .Pause(look.Pause)
            .Then(Node.TweenScale(1, 0.5f))
            .With(text.Node.TweenLocalY(look.Rise, 0.5f))
            .Then(Node.TweenScale(0.5f, 0.2f))
            .Then(Node.Destroy);
    }

    protected override void OnCreate() => SceneManager.instance.onBeforeEnterScene += Node.Destroy;

    // The figure may fall or be flung under a number: the number gives way, and its place is free again.
    protected override void OnLateFrame()
    {
        if (shown.Contains(this) && FigureFootprint.OnScreen() is { } figure && figure.Overlaps(footprint))
        {
            Node.Hidden().Destroy();
        }
    }

    protected override void OnDestroy()
    {
        SceneManager.instance.onBeforeEnterScene -= Node.Destroy;
        shown.Remove(this);
    }

    /// <summary>
    /// False when every place is taken, by another number or by a part of the screen: one more number would only make another
    /// unreadable, or hide the score.
    /// </summary>
    private bool TakeSeat(UiText text, float rise)
    {
        var taken = ScreenParts();
        taken.AddRange(shown.Select(other => other.footprint));
        if (FigureFootprint.OnScreen() is { } figure)
        {
            taken.Add(figure);
        }

        var origin = Node.LocalPosition;
        foreach (var seat in Seats)
        {
            Node.LocalPosition = origin + seat;
            footprint = FullSize(text, rise);
            if (IsClear() && !taken.Exists(footprint.Overlaps))
            {
                shown.Add(this);
                return true;
            }
        }

        return false;
    }

    private bool IsClear()
    {
        var taken = Engine.Rect.Around(Node.LocalPosition, 2 * Room);
        foreach (var other in shown)
        {
            if (taken.Contains(other.Node.LocalPosition))
            {
                return false;
            }
        }

        return true;
    }

    /// <summary>
    /// What the in-round screen draws, and the places of its counters and tags that come and go in the flight; a stage without
    /// the screen, such as an object's rehearsal, has none.
    /// </summary>
    private static List<Rect> ScreenParts()
    {
        var parts = new List<Rect>();
        if (GameplayManager.instance.gameplayUI.OrNull() is { } screen)
        {
            parts.AddRange(UiFootprint.Pieces(screen.Node));
            parts.AddRange(screen.Node.AllBelow<ScoreItemDisplay>().Select(place => place.Node.Get<UiRect>().ScreenRect));

            // The lane's tags climb through all of it, and would pass over a number seated above the ones in it now.
            parts.AddRange(screen.Node.AllBelow<BarrageTool>(includeInactive: false)
                .Select(lane => lane.Node.Get<UiRect>().ScreenRect));
        }

        if (BossManager.Instance?.bossUI.OrNull() is { } boss)
        {
            parts.AddRange(UiFootprint.Pieces(boss.Node));
        }

        return parts;
    }

    /// <summary>The number grows from nothing, so it is measured at the size and the heights that it will reach.</summary>
    private Rect FullSize(UiText text, float rise)
    {
        var (scale, low) = (Node.LocalScale, text.Node.LocalPosition);
        Node.LocalScale = Vec3.One;
        var drawn = text.InkedScreenRect;
        text.Node.LocalPosition = low + new Vec2(0, rise);
        drawn = drawn.Union(text.InkedScreenRect);
        (Node.LocalScale, text.Node.LocalPosition) = (scale, low);
        return drawn;
    }

    /// <summary>Where about the figure a number shows, in which colour, how far it rises and when.</summary>
    private readonly record struct Look(Vec2 Offset, Colour Colour, float Rise, float Pause)
    {
        public static Look Draw()
        {
            var offset = new Vec2(Dice.Range(-60, 60), Dice.Range(-40, 40));
            var colour = Dice.Range(0, 10) switch
            {
                < 5 => Colour.White,
                < 7 => Yellow,
                < 9 => Cyan,
                _ => Red,
            };
            var rise = Dice.Range(0f, MostRise);
            return new Look(offset, colour, rise, Dice.Value);
        }
    }
}
