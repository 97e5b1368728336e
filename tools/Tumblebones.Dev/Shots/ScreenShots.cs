namespace Tumblebones.Dev;

/// <summary>
/// Each screen, opened by the screen manager over an empty scene. A screen that needs more around it, or has to be filled,
/// gets a shot of the same name in another set.
/// </summary>
public sealed class ScreenShots : IShotSet
{
    private const float SettlingSeconds = 1;

    private static readonly (string Folder, Func<string, Node> Open)[] Layers =
    [
        (UIManager.NormalUIPath, name => UIManager.instance.ShowNormalUI(name)),
        (UIManager.PopupUIPath, name => UIManager.instance.ShowPopupUI(name)),
        (UIManager.TipsUIPath, name => UIManager.instance.ShowTipsUI(name)),
        (UIManager.HighestUIPath, name => UIManager.instance.ShowHighestUI(name)),
    ];

    public IEnumerable<Shot> Shots() =>
        from layer in Layers
        from path in Library.Paths<Node>(layer.Folder)
        let name = path[layer.Folder.Length..]
        select new Shot($"screen/{name}", driver => Take(driver, () => layer.Open(name))) { IsFallback = true };

    /// <summary>Boots into an empty scene, opens something, and pictures it when it has come in.</summary>
    public static Picture Take(GameDriver driver, Action open)
    {
        driver.BootIntoEmptyScene();
        Stage.Add(new Node("Backdrop").Add<Camera>(camera => camera.background = Photography.Backdrop));
        open();
        driver.Play(SettlingSeconds);
        return driver.Capture();
    }
}
