namespace Tumblebones.Game;

/// <summary>
/// Tells the player, in words, what becomes of his progress when the disk will not keep it: each text once, in a dialog
/// that he closes, one after another, as soon as a menu or a map is on the screen and no other dialog is open.
/// </summary>
public static class ProgressNotice
{
    private const string OkKey = "确定";

    private static readonly Queue<string> Due = [];
    private static readonly HashSet<string> Told = [];

    /// <summary>Tells the text of the key, unless it has been told and not taken back since.</summary>
    public static void Tell(string textKey)
    {
        if (Told.Add(textKey))
        {
            Due.Enqueue(textKey);
        }
    }

    /// <summary>What was told holds no more: the next time it holds, it is told again.</summary>
    public static void TakeBack(string textKey) => Told.Remove(textKey);

    /// <summary>Shows the next text when the player can read it.</summary>
    public static void ShowDue()
    {
        if (Due.Count > 0
            && UIManager.instance is { topPopupUI: null } screens
            && Stage.SceneName != SceneManager.Loading
            && Stage.Find<LogoSceneLauncher>() is null)
        {
            Show(screens.ShowPopupUI(nameof(DialogUI)).Get<DialogUI>(), Due.Dequeue());
        }
    }

    // A dialog with one answer. The tutorial's pointer of a first start would lie over it, so it waits behind the dialog.
    private static void Show(DialogUI dialog, string textKey)
    {
        var pointer = Stage.Find<TutorialUI>()?.Node;
        pointer?.Active = false;
        dialog.cancleBtn.Node.Active = false;
        dialog.Show(textKey, SaveTexts.Title, OkKey, null, _ =>
        {
            dialog.cancleBtn.Node.Active = true;
            pointer?.Active = true;
        });
    }
}
