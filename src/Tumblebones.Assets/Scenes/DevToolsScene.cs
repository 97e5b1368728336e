/*
 * Assembles the developers' scene: a small map, a control screen, test components that log, a
 * parked cart and keyboard-driven tests. The rays and the screen are built first and kept in
 * locals, because later nodes need components from them. The launcher comes last, since it
 * searches the finished tree for its drivers. Much of the wiring goes by node name, so a name
 * changed in one place must change wherever it is looked up.
 */
namespace Tumblebones.Assets;

/// <summary>The developers' scene, which only the setting StartScene reaches. It is not translated.</summary>
internal static class DevToolsScene
{
    private const float RowHeight = 60;
    private const float TextSize = 28;

    [Scene(DevToolsLauncher.SceneName)]
    private static Node Scene()
    {
        // Loaded by path from outside the Maps folder, so it is not among MapLayout's campaign
        // maps.
        var map = MapLayout.Load("Scenes/DevTools.yaml");
        var rays = new Node("Rays").Add<DebugLines>();
        var screen = Screen();
        return new Node(DevToolsLauncher.SceneName)
            .Child(GameCameraTemplate.GameCamera())
            .Child(MapScenes.World(map))
            .Child(MapScenes.Group(MapSceneLauncher.ContainerName, map.Objects()))
            .Child(screen)
            .Child(rays)
            .Child(Loggers(rays.Get<DebugLines>()))
            .Child(ParkedCart())
            .Child("Sdk", sdk => sdk.Add<TestSDK>(panel => panel.logLabel = screen.Part<UiText>("Log")))
            .Child("Drivers", drivers => drivers
                .Child(nameof(MapTest), keys => keys.Hidden().Add<MapTest>(test => (test.dir, test.force) = ((3.7f, 2.6f), 0.8f)))
                .Child(nameof(PostrueTest), keys => keys.Hidden().Add<PostrueTest>(test => test.force = 0.7f)))
            .With(root => root.Child("Launcher", node => node.Add<DevToolsLauncher>(launcher =>
            {
                // Drivers are gathered from the whole tree, so this must run after they have been
                // added.
                launcher.drivers = [.. root.AllBelow<KeyboardDriver>()];
                // Keeps the buttons in step with the drivers: each is found by the name of its
                // driver's node. A new driver therefore needs an Action of the same name in
                // Screen.
                launcher.driverButtons = [.. launcher.drivers.Select(driver => screen.Part<UiButton>(driver.Node.Name))];
                (launcher.loggers, launcher.loggersToggle) = (root["Loggers"], screen.Part<UiToggle>("Logging"));
            })));
    }

    /// <summary>
    /// The lines that Test is given sit on the separate Rays node, so hiding this node does not
    /// hide them.
    /// </summary>
    private static Node Loggers(DebugLines rays) => new Node("Loggers")
        .At(10, 10)
        .Hidden()
        .Trigger(2, 2)
        .Add<PolygonShape>(shape => (shape.Points, shape.IsTrigger) = ([(-1, -1), (1, -1), (0, 1)], true))
        .Add<Test>(test => test.rays = rays)
        .Add<MathTest>((test, node) => test.trans1 = node)
        .Add<BlankTest>();

    /// <summary>Hidden, because a running vehicle belongs to the round.</summary>
    private static Node ParkedCart() => Library.Template($"Vehicle/{KeyboardDriver.Cart}").Copy()
        .Hidden()
        .Add<VehicleTest>((test, cart) =>
            (test.rigid, test.wheel1, test.wheel2) = (cart.Get<Body>(), cart.AllBelow<Axle>()[0], cart.AllBelow<Axle>()[1]));

    /// <summary>
    /// Builds the controls, whose names are the keys for the lookups in Scene and ParameterUI. The
    /// rows for static fields also pass their own name on as the field's name, so such a row must
    /// be called exactly what its field is; nameof keeps the two together. The panel's height fits
    /// its rows exactly: five of 60 and four gaps of 10 make 340, which is 400 less a margin of 30
    /// at top and bottom. Another row needs a taller panel.
    /// </summary>
    private static Node Screen() =>
        Kit.Screen("Controls")
            .Band("Bottom", Spot.BottomBand(150), band => band
                .Text("Log", "", Spot.TopBand(60, 4, 30), TextSize, align: Align.Start)
                .Action("Parameters", "Parameters", Spot.BottomLeft(30, 12, 240, 70))
                .Action(nameof(MapTest), "A jump · S seat · D start · F launch", Spot.BottomRight(640, 12, 590, 70))
                .Action(nameof(PostrueTest), "A seat · S start · D let go · F launch", Spot.BottomRight(30, 12, 590, 70)))
            .Panel("Plane", Spot.BottomRight(220, 180, 640, 400), plane => plane
                .Column("Rows", Spot.Fill(30), gap: 10, build: rows => rows
                    .Number("Zoom", "Camera zoom")
                    .Number("MapScale", "Map scale")
                    .Number(nameof(PlayerBodyPatr.fractureFactor), "Fracture factor", row => row.Add<StaticFieldInput>(input =>
                        (input.className, input.fieldName, input.inputField) =
                            (nameof(PlayerBodyPatr), row.Name, row.Part<UiTextInput>("Value"))))
                    .Switch(nameof(TestSDK.USE_SDK_LOG), "SDK log switch", row => row.Add<StaticFieldToggle>(bound =>
                        (bound.className, bound.fieldName, bound.toggle) =
                            (nameof(TestSDK), row.Name, row.Part<UiToggle>("Value"))))
                    .Switch("Logging", "Log every frame")))
            .Add<ParameterUI>((ui, root) =>
            {
                (ui.button, ui.plane) = (root.Part<UiButton>("Parameters"), root["Plane"]);
                (ui.zoom, ui.mapScale) = (root.Part<UiTextInput>("Zoom"), root.Part<UiTextInput>("MapScale"));
            });

    /// <summary>
    /// The name is what the launcher and ParameterUI search for; the text is only shown, so its
    /// wording can change freely.
    /// </summary>
    private static Node Action(this Node node, string name, string text, Spot spot) =>
        node.BlankButton(name, spot, Hue.Action, button => button.Text("Text", text, Spot.Fill(12, 4, 12, 12), TextSize));

    /// <summary>
    /// The extra build step runs after the input is made, because it may look up "Value" in the
    /// row. Rows without one, such as the zoom, are wired later by ParameterUI.
    /// </summary>
    private static Node Number(this Node rows, string name, string caption, Action<Node>? build = null) =>
        rows.Setting(name, caption, row => row.TextInput("Value", "", Spot.Right(0, 0, 220, RowHeight)).Then(build));

    private static Node Switch(this Node rows, string name, string caption, Action<Node>? build = null) =>
        rows.Setting(name, caption, row => row.Toggle("Value", Spot.Right(0, 0, 2 * RowHeight, RowHeight)).Then(build));

    /// <summary>
    /// The caption's 320 and a number input's 220 take up 540 of the row's 560, which leaves 20
    /// between them; a longer caption or wider input must share that.
    /// </summary>
    private static Node Setting(this Node rows, string name, string caption, Action<Node> build) =>
        rows.Box(name, Spot.Sized(560, RowHeight), row => row
            .Text("Caption", caption, Spot.LeftBand(320), TextSize, align: Align.Start)
            .Then(build));
}
