/*
 * Builds the node trees of the edit screen and its save dialog and ties the finished nodes to
 * their components. Panel puts the tool layer down first, so the buttons and the two side bars lie
 * over the handles, and leaves the contents of those layers to ToolTemplates, PaletteTemplates and
 * PropertyBarTemplates. Wire then looks the nodes up by name, however deep they lie, and fills the
 * fields of SceneEditorUI. The names given while building are therefore a contract: a renamed node
 * has to be renamed in its lookup too.
 */
namespace Tumblebones.Assets;

/// <summary>The screen of edit mode, and its save dialog.</summary>
internal static class EditorPanelTemplate
{
    /// <summary>
    /// PropertyBarTemplates derives its row width from this, and the object counter is set in from
    /// the right by it, so a change here moves both.
    /// </summary>
    public const float BarWidth = 500;

    private const float Margin = 26;
    private const float Side = 100;
    /// <summary>
    /// A button and its gap of 14, so neighbouring cells start 114 apart.
    /// </summary>
    private const float Pitch = Side + 14;

    // The middle of the top and bottom edges stays free: that is where the toolbar of a new thing comes to lie.
    [Template(UIManager.NormalUIPath + nameof(SceneEditorUI))]
    private static Node Panel() => Kit.Screen(nameof(SceneEditorUI))
        .Box("Tools", Spot.Fill(), ToolTemplates.AddAll)
        .IconButton("Back", "arrow-left", Cell(0, 0), build: button => button.Clicking())
        .IconButton("Save", "save", Cell(1.25f, 0), Hue.Orange)
        .IconButton("Undo", "undo", Cell(2.5f, 0), build: button => button.Clicking())
        .IconButton("Redo", "editor/redo", Cell(3.5f, 0), build: button => button.Clicking())
        .Box("Grid", Cell(0, 1.25f), toggle => Switch(toggle, "grid"))
        .Box("Magnet", Cell(0, 2.25f), toggle => Switch(toggle, "magnet"))
        .Button("Test", "Editor_Test", Spot.BottomLeft(Margin, Margin, 320, 120), icon: "play")
        .Button("Display", "隐藏UI", Spot.BottomLeft(Margin, Margin + 136, 210, 76), Hue.Slate)
        .Counter("Count", "editor/tab-explosives", Spot.TopRight(BarWidth + Margin, Margin + 8, 210, 64), build: pill => pill
            .Text("Limit", $"/{EditorManager.MaxSceneObjectCount}", Spot.Right(16, 0, 70, 50), 30, Hue.Mist)
            .Part("Value").Set<UiRect>(Spot.Fill(60, 4, 86, 4).ApplyTo).Set<UiText>(text => text.style.Horizontal = Align.End))
        .Band("CreatorBar", Spot.RightBand(BarWidth), PaletteTemplates.Bar)
        .Band("PropertyBar", Spot.RightBand(BarWidth, -BarWidth), PropertyBarTemplates.Bar)
        .Add<SceneEditorUI>(Wire);

    /// <summary>
    /// The lookups run on the finished dialog and reach through the panel and the "Answers" row.
    /// The prompt is handed over as a node, the other parts as components.
    /// </summary>
    [Template(UIManager.PopupUIPath + nameof(SaveMapUI))]
    private static Node SaveDialog() => Kit.Popup(nameof(SaveMapUI), "Editor_SaveTitle", 1000, 560, panel => panel
            .TextInput("Name", "Editor_NameHint", Spot.Top(0, 130, 820, 104))
            .Label("Prompt", "Editor_NameMissing", Spot.Top(0, 256, 820, 70), 40, Hue.Danger, build: text => text.Outlined(0))
            .Row("Answers", Spot.BottomBand(120, 50), 50, build: row => row
                .Button("Cancel", "取消", Spot.Sized(380, 120), Hue.Danger)
                .Button("Ok", "Editor_Save", Spot.Sized(380, 120), icon: "save")))
        .Add<SaveMapUI>((dialog, root) =>
        {
            (dialog.saveBtn, dialog.cancleBtn) = (root.Part<UiButton>("Ok"), root.Part<UiButton>("Cancel"));
            (dialog.nameInput, dialog.prompt) = (root.Part<UiTextInput>("Name"), root.Part("Prompt"));
        });

    /// <summary>
    /// Columns and rows may be fractions, which sets groups apart. Cell(1.25f, 0) starts at 26 +
    /// 1.25 * 114 = 168.5 from the left, so it leaves 42.5 after the first button instead of the
    /// usual 14.
    /// </summary>
    private static Spot Cell(float column, float row) => Spot.TopLeft(Margin + column * Pitch, Margin + row * Pitch, Side, Side);

    /// <summary>
    /// The icon comes last so that it lies over whichever face is shown.
    /// </summary>
    private static void Switch(Node toggle, string icon) => toggle
        .Box("On", Spot.Fill(), face => face.Raised(Hue.Gold))
        .Box("Off", Spot.Fill(), face => face.Raised(Hue.Slate))
        .Image("Icon", icon, Spot.Centre(0, 4, 62, 62))
        .Toggling(isOn: false);

    /// <summary>
    /// Takes the root with its whole tree in place, since it reads parts that the bars and tools
    /// add.
    /// </summary>
    private static void Wire(SceneEditorUI ui, Node root)
    {
        (ui.backBtn, ui.saveBtn) = (root.Part<UiButton>("Back"), root.Part<UiButton>("Save"));
        (ui.undoBtn, ui.redoBtn) = (root.Part<UiButton>("Undo"), root.Part<UiButton>("Redo"));
        (ui.enterPlayBtn, ui.displayUIBtn) = (root.Part<UiButton>("Test"), root.Part<UiButton>("Display"));
        (ui.gridTgl, ui.magneticTgl) = (root.Part<UiToggle>("Grid"), root.Part<UiToggle>("Magnet"));
        // The path leads to the value inside the counter, because the bare name "Value" would not
        // say whose value is meant.
        ui.sceneObjectCountText = root.Part<UiText>("Count/Value");
        (ui.creatorBar, ui.propertyBar) = (root.Part<CreatorBar>("CreatorBar"), root.Part<PropertyBar>("PropertyBar"));
        // These names are given in ToolTemplates.AddAll. The type alone would not do: the area
        // tool holds an EditorMoveTool and an EditorScaleDotTool of its own, under other names.
        ui.moveTool = root.Part<EditorMoveTool>("MoveTool");
        ui.rotateTool = root.Part<EditorRotateTool>("RotateTool");
        ui.scaleDotTool = root.Part<EditorScaleDotTool>("ScaleDotTool");
        ui.scaleSliderTool = root.Part<EditorScaleSliderTool>("ScaleSliderTool");
        ui.scaleSlicedTool = root.Part<EditorScaleSlicedTool>("ScaleSlicedTool");
        ui.toolbar = root.Part<EditorToolbar>("Toolbar");
        ui.areaTool = root.Part<EditorAreaTool>("AreaTool");
        ui.targetPointTool = root.Part<EditorTargetPointTool>("TargetPointTool");
    }
}
