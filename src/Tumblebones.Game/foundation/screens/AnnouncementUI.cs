namespace Tumblebones.Game;

/// <summary>A toast that announces texts one after another, the faster the more of them wait.</summary>
public abstract class AnnouncementUI : UIBase
{
    protected static readonly Vec2 Folded = new(100, 100);

    public UiRect bg = null!;
    public UiImage desIcon = null!;
    public UiImage finishIcon = null!;
    public UiText description = null!;
    public SoundItem sound = null!;
    private readonly Queue<string> todoList = [];
    private bool isAnnouncing;

    public override bool NeedCache => true;

    /// <summary>Where the banner waits, off the screen.</summary>
    protected abstract Vec2 Origion { get; }

    public void AddAchievementData(string text) => todoList.Enqueue(text);

    /// <summary>Puts the banner away, folded and empty.</summary>
    public void Initial()
    {
        bg.Position = Origion;
        bg.Size = Folded;
        HideTips();
    }

    public void HideTips() => SetTips("");

    /// <summary>The banner's way in and out; its times are in proportion to the pace.</summary>
    protected abstract Sequence Announce(string text, float pace);

    protected override void OnCreate() => Initial();

    protected override void OnFrame()
    {
        if (!isAnnouncing && todoList.TryDequeue(out var text))
        {
            Run(ShowTips(text, todoList.Count switch { > 5 => 0.5f, > 0 => 0.75f, _ => 1 }));
        }
    }

    protected void SetTips(string text)
    {
        description.Text = text;
        description.Node.Active = desIcon.Enabled = finishIcon.Enabled = text != "";
    }

    private IEnumerator<Wait> ShowTips(string text, float pace)
    {
        isAnnouncing = true;
        yield return Wait.EndOfFrame;
        AudioManager.instance.PlaySound(sound);
        Announce(text, todoList.Count > 1 ? 0.6f : pace).Then(() => isAnnouncing = false).Unscaled();
    }
}
