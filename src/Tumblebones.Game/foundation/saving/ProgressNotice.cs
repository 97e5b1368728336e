namespace Tumblebones.Game;

/// <summary>
/// Tells the player, in words, what becomes of his progress when the disk will not keep it: each text once, one after
/// another, as soon as a menu or a map is on the screen.
/// </summary>
public static class ProgressNotice
{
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

    /// <summary>Shows the next text when the player can read it, and not over another toast.</summary>
    public static void ShowDue()
    {
        if (Due.Count > 0
            && Stage.SceneName != SceneManager.Loading
            && Stage.Find<LogoSceneLauncher>() is null
            && Stage.Find<PromptUI>() is not { Node.Active: true })
        {
            PromptUI.Tell(Due.Dequeue());
        }
    }
}
