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

    private static readonly Vec2 Room = new(150, 56);
    private static readonly List<AddPointsUI> shown = [];

    public override bool NeedCache => false;

    /// <summary>Opens a new one, unless the try is over: it would lie across the screen that follows.</summary>
    public static void Show(Node showTrans, int points)
    {
        if (GameplayManager.instance.isActiva)
        {
            UIManager.instance.ShowTipsUI("AddPointsUI").Get<AddPointsUI>().AddPoints(showTrans, points);
        }
    }

    public void AddPoints(Node showTrans, int points)
    {
        Node.Position = Camera.Main!.ToScreen(showTrans.Position) + new Vec2(Dice.Range(-60, 60), Dice.Range(-40, 40));
        var text = Node.FindBelow<UiText>()!;
        text.SetNumber(points, prefix: "+");
        text.Colour = Dice.Range(0, 10) switch
        {
            < 5 => Colour.White,
            < 7 => Yellow,
            < 9 => Cyan,
            _ => Red,
        };
        text.Node.Active = TakeSeat();
        new Sequence(this)
            .Pause(Dice.Value)
            .Then(Node.TweenScale(1, 0.5f))
            .With(text.Node.TweenLocalY(Dice.Range(0f, 10f), 0.5f))
            .Then(Node.TweenScale(0.5f, 0.2f))
            .Then(Node.Destroy);
    }

    protected override void OnCreate() => SceneManager.instance.onBeforeEnterScene += Node.Destroy;

    protected override void OnDestroy()
    {
        SceneManager.instance.onBeforeEnterScene -= Node.Destroy;
        shown.Remove(this);
    }

    /// <summary>False when all are taken: one more number would only make another unreadable.</summary>
    private bool TakeSeat()
    {
        var origin = Node.LocalPosition;
        foreach (var seat in Seats)
        {
            Node.LocalPosition = origin + seat;
            if (IsClear())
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
}
