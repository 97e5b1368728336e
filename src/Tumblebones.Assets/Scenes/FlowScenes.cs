/*
 * Builds the node trees of two scenes, the first one and the loading one, from methods marked with
 * a Scene attribute. Both show the picture made by Splash, on a canvas with an order of its own.
 * The first scene also carries the managers, the launcher that is given them, and the screen root
 * with its four containers. Components are wired in lambdas that find children by name, so a child
 * and its lookup must be renamed together.
 */
namespace Tumblebones.Assets;

/// <summary>The scenes that every run passes through.</summary>
internal static class FlowScenes
{
    // Over the normal screen, which is opened while these scenes still show, and under the popups.
    private const int SplashOrder = 50;

    [Scene(GameAssets.FirstScene)]
    private static Node Logo()
    {
        // Kept in a local so that the launcher gets the very node that is added to the scene.
        var managers = ManagersTemplate.Managers();
        return new Node("Logo")
            .Child(nameof(QJBindSdk), sdk => sdk.Add<QJBindSdk>())
            .Child(managers)
            .Child(ScreenRoot())
            .Child(Splash("Splash"))
            .Child("Launcher", launcher => launcher.Add<LogoSceneLauncher>(logo => logo.managers = managers));
    }

    [Scene(SceneManager.Loading)]
    private static Node Loading() =>
        new Node("Loading").Child(Splash("Screen")
            .Label("Caption", "Loading", Spot.BottomLeft(60, 20, 360, 70), 44, Hue.Mist, Align.End, label => label.Outlined(0))
            .Slider("Bar", Spot.Bottom(0, 14, 1040, 82), build: bar => bar
                .Add<UiGroup>(group => group.takesInput = false)
                .Part("Knob").Image("Bone", "bone", Spot.Fill(12)))
            .Text("Progress", "0 %", Spot.BottomRight(60, 20, 360, 70), 44, Hue.Mist, Align.Start, text => text.Outlined(0))
            .Add<LoadingScenes>((loading, root) =>
            {
                loading.slider = root.Part<UiSlider>("Bar");
                loading.progress = root.Part<UiText>("Progress");
            }));

    private static Node Splash(string name) =>
        Kit.Screen(name)
            .Set<UiCanvas>(canvas => canvas.order = SplashOrder)
            .Box("Backdrop", Spot.Fill(), backdrop => backdrop.Pictured("logo/backdrop", ImageFit.Stretch).Blocking())
            .Image("Title", "logo/title", Spot.Centre(0, 110, 1320, 660));

    private static void Layer(Node node, int order) => node.Add<UiRect>().Add<UiCanvas>(canvas => canvas.order = order);

    /// <summary>
    /// Only Tips and Highest are given a canvas order here; Normal and Popup are plain containers.
    /// </summary>
    private static Node ScreenRoot() =>
        new Node("UIRoot")
            .Child("Normal")
            .Child("Popup")
            .Child("Tips", tips => Layer(tips, UIManager.TipsOrder))
            .Child("Highest", highest => Layer(highest, UIManager.HighestOrder))
            .Add<UIManager>((screens, root) =>
            {
                // These names must match the children added above.
                screens.normalContainer = root["Normal"];
                screens.popupContainer = root["Popup"];
                screens.tipsContainer = root["Tips"];
                screens.highestContainer = root["Highest"];
            });
}
