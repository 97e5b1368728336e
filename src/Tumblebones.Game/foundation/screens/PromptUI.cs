namespace Tumblebones.Game;

/// <summary>A toast: a line that shows for a few seconds and fades. The graphic of its own node is its background.</summary>
public sealed class PromptUI : UIBase
{
    private const float ShowSeconds = 3;
    private const float FadeSeconds = 0.5f;

    public UiText text = null!;
    private UiGraphic bg = null!;
    private Colour bgColor;
    private Tween? fade;

    public override bool NeedCache => true;

    /// <summary>Opens the toast with the text of a key.</summary>
    public static void Tell(string info) => UIManager.instance.ShowTipsUI(nameof(PromptUI)).Get<PromptUI>().ShowInfo(info);

    public override void OnClose() => Node.Active = false;

    public void ShowInfo(string info)
    {
        text.Text = info;
        Node.Active = true;
        SetOpacity(1);
        fade?.Kill();
        fade = Tween.Value(1, 0, FadeSeconds, SetOpacity).Delayed(ShowSeconds).OwnedBy(this).OnDone(OnClose);
    }

    protected override void OnCreate()
    {
        bg = Node.Get<UiGraphic>();
        bgColor = bg.Colour;
    }

    private void SetOpacity(float opacity)
    {
        bg.Colour = bgColor.WithAlpha(bgColor.A * opacity);
        text.Colour = Colour.White.WithAlpha(opacity);
    }
}
