namespace Tumblebones.Game;

/// <summary>The toast that announces finished tasks, one after another.</summary>
public sealed class TaskUI : UIBase
{
    private static readonly Vec2 Origion = new(-700, 135);
    private static readonly Vec2 Destination = new(-700, -145);
    private static readonly Vec2 Cup = new(-500, -150);

    public UiRect bg = null!;
    public UiImage desIcon = null!;
    public UiImage finishIcon = null!;
    public UiText description = null!;
    public SoundItem sound = null!;
    private readonly Queue<string> todoList = [];
    private bool isAnnouncing;

    public override bool NeedCache => true;

    public void AddAchievementData(string text) => todoList.Enqueue(text);

    protected override void OnCreate()
    {
        bg.Position = Origion;
        bg.Size = new Vec2(100, 100);
        SetTips("");
    }

    protected override void OnFrame()
    {
        if (!isAnnouncing && todoList.TryDequeue(out string? text))
        {
            Run(ShowTips(text, todoList.Count switch { > 5 => 0.5f, > 0 => 0.75f, _ => 1 }));
        }
    }

    private IEnumerator<Wait> ShowTips(string text, float pace)
    {
        isAnnouncing = true;
        finishIcon.Rect.Position = Vec2.Zero;
        yield return Wait.EndOfFrame;
        pace = todoList.Count > 1 ? 0.6f : pace;
        AudioManager.instance.PlaySound(sound);
        new Sequence(this)
            .Then(bg.TweenPosition(Destination, pace * 0.5f))
            .Then(bg.TweenSize(new Vec2(350, 70), pace * 0.35f))
            .Then(() => SetTips(text))
            .Then(finishIcon.Rect.TweenPosition(Cup, pace))
            .Pause(pace)
            .Then(() => SetTips(""))
            .Then(bg.TweenSize(new Vec2(50, 50), pace * 0.35f))
            .Then(bg.TweenPosition(Origion, pace * 0.5f))
            .Then(() => isAnnouncing = false)
            .Unscaled();
    }

    private void SetTips(string text)
    {
        description.Text = text;
        description.Node.Active = desIcon.Enabled = finishIcon.Enabled = text != "";
    }
}
