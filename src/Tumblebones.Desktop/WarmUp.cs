namespace Tumblebones.Desktop;

/// <summary>
/// Most of the time before the main menu goes to compiling code that runs for the first time. Other threads run it while the
/// window opens.
/// </summary>
internal static class WarmUp
{
    private const string LevelSelect = "UI/Normal/SceneUI";
    private const string Splash = "logo/title";

    /// <summary>The library belongs to the task: wait for it before the first frame.</summary>
    public static Task Begin()
    {
        _ = Task.Run(() => TextTables.Entries().Count());
        _ = Task.Run(() => Sprite.Load(Splash).Prepare());
        return Task.Run(() =>
        {
            Library.Build<Node>(Library.SceneFolder + GameAssets.FirstScene);
            Library.Build<Node>(Library.SceneFolder + SceneManager.MainTheme);
            Library.Template(LevelSelect);
        });
    }
}
