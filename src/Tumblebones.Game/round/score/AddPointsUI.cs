namespace Tumblebones.Game;

/// <summary>A number that pops up near where it was earned, and destroys itself.</summary>
public sealed class AddPointsUI : UIBase
{
    private static readonly Colour Yellow = Colour.Hex("#ffe14d");
    private static readonly Colour Cyan = Colour.Hex("#35d0e8");
    private static readonly Colour Red = Colour.Hex("#ef4444");

    public override bool NeedCache => false;

    /// <summary>Opens a new one.</summary>
    public static void Show(Node showTrans, int points) =>
        UIManager.instance.ShowTipsUI("AddPointsUI").Get<AddPointsUI>().AddPoints(showTrans, points);

    public void AddPoints(Node showTrans, int points)
    {
        Node.Position = Camera.Main!.ToScreen(showTrans.Position) + new Vec2(Dice.Range(-60, 60), Dice.Range(-40, 40));
        UiText text = Node.FindBelow<UiText>()!;
        text.SetNumber(points, prefix: "+");
        text.Colour = Dice.Range(0, 10) switch
        {
            < 5 => Colour.White,
            < 7 => Yellow,
            < 9 => Cyan,
            _ => Red,
        };
        new Sequence(this)
            .Pause(Dice.Value)
            .Then(Node.TweenScale(1, 0.5f))
            .With(text.Node.TweenLocalY(Dice.Range(0f, 10f), 0.5f))
            .Then(Node.TweenScale(0.5f, 0.2f))
            .Then(Node.Destroy);
    }

    protected override void OnCreate() => SceneManager.instance.onBeforeEnterScene += Node.Destroy;

    protected override void OnDestroy() => SceneManager.instance.onBeforeEnterScene -= Node.Destroy;
}
