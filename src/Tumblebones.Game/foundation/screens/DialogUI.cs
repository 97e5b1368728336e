/*
 * Fills a reusable two-button popup and reports the click as a bool. The shorter Show passes on to
 * the longer one, which lays out both buttons and stores the callback; Answer later closes the
 * popup and calls whatever was stored last. Show does not open the screen, and Answer closes the
 * top popup, so this dialog must be on top when a button is clicked.
 */
namespace Tumblebones.Game;

/// <summary>A question with two buttons. Its texts are given as keys.</summary>
public sealed class DialogUI : UIBase
{
    private static readonly Vec2 textPos = new(30, 0);
    private static readonly Vec2 iconPos = new(-45, 4.5f);

    public UiText titleText = null!;
    public UiText infoText = null!;
    public UiButton okBtn = null!;
    public UiText okText = null!;
    public UiImage okIcon = null!;
    public UiButton cancleBtn = null!;
    public UiText cancleText = null!;
    public UiImage cancleIcon = null!;
    private Action<bool>? callback;

    public override bool NeedCache => true;

    /// <param name="cb">Gets true for OK and false for cancel, after the dialog has closed.</param>
    public void Show(string info, string titleInfo, string? okInfo, string? cancleInfo, Action<bool>? cb) =>
        Show(info, titleInfo, okInfo, null, Vec2.Zero, cancleInfo, null, Vec2.Zero, cb);

    public void Show(
        string info, string titleInfo,
        string? okInfo, Sprite? okSprite, Vec2 okIconSize,
        string? cancleInfo, Sprite? cancleSprite, Vec2 cancleIconSize,
        Action<bool>? cb)
    {
        titleText.Text = titleInfo;
        infoText.Text = info;
        LayOut(okText, okInfo, okIcon, okSprite, okIconSize);
        LayOut(cancleText, cancleInfo, cancleIcon, cancleSprite, cancleIconSize);
        SetCallback(cb);
    }

    public void SetCallback(Action<bool>? cb) => callback = cb;

    protected override void OnCreate()
    {
        okBtn.OnClickWithSound(() => Answer(true));
        cancleBtn.OnClickWithSound(() => Answer(false));
    }

    /// <summary>
    /// Null text hides the label, while empty text only centres the icon. With text and sprite the
    /// label sits at x 30 and the icon at x -45; with just one of them, that one sits at zero.
    /// </summary>
    private static void LayOut(UiText label, string? text, UiImage icon, Sprite? sprite, Vec2 iconSize)
    {
        label.Text = text ?? "";
        label.Node.Active = text != null;
        label.Rect.Position = sprite != null ? textPos : Vec2.Zero;
        icon.Sprite = sprite;
        icon.Node.Active = sprite != null;
        icon.Rect.Size = iconSize;
        icon.Rect.Position = string.IsNullOrEmpty(text) ? Vec2.Zero : iconPos;
    }

    private void Answer(bool isOk)
    {
        // Closing comes first, so a popup that the callback opens is not the one popped.
        UIManager.instance.ClosePopupUI();
        callback?.Invoke(isOk);
    }
}
