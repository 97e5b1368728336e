namespace Tumblebones.Assets;

/// <summary>The scenes that every run passes through.</summary>
internal static class FlowScenes
{
    [Scene(GameAssets.FirstScene)]
    private static Node Logo()
    {
        Node managers = ManagersTemplate.Managers();
        return new Node("Logo")
            .Child(nameof(QJBindSdk), sdk => sdk.Add<QJBindSdk>())
            .Child(managers)
            .Child(ScreenRoot())
            .Child("Launcher", launcher => launcher.Add<LogoSceneLauncher>(logo => logo.managers = managers));
    }

    [Scene(SceneManager.Loading)]
    private static Node Loading() => new Node("Loading").Child("Screen", screen => screen.Add<LoadingScenes>());

    private static void Layer(Node node, int order) => node.Add<UiRect>().Add<UiCanvas>(canvas => canvas.order = order);

    private static Node ScreenRoot() =>
        new Node("UIRoot")
            .Child("Normal")
            .Child("Popup")
            .Child("Tips", tips => Layer(tips, UIManager.TipsOrder))
            .Child("Highest", highest => Layer(highest, UIManager.HighestOrder))
            .Add<UIManager>((screens, root) =>
            {
                screens.normalContainer = root["Normal"];
                screens.popupContainer = root["Popup"];
                screens.tipsContainer = root["Tips"];
                screens.highestContainer = root["Highest"];
            });
}
