namespace Tumblebones.Game;

/// <summary>The screen of edit mode: its buttons, the palette, the property bar, the tools and the undo history.</summary>
public sealed class SceneEditorUI : UIBase
{
    private const string GridKey = "ShowGrid";
    private const string TestScoreKey = "Editor_TestScore";
    private const string MagnetKey = "EnableMagnetic";

    // Asked in place of the warning when nothing would be lost: right after a save, or before the first step.
    private const string LeaveKey = "Editor_Leave";

    public UiButton backBtn = null!;
    public UiButton saveBtn = null!;
    public UiButton enterPlayBtn = null!;
    public UiButton displayUIBtn = null!;
    public UiButton undoBtn = null!;
    public UiButton redoBtn = null!;
    public UiToggle gridTgl = null!;
    public UiToggle magneticTgl = null!;
    public UiText sceneObjectCountText = null!;
    public CreatorBar creatorBar = null!;
    public PropertyBar propertyBar = null!;
    public EditorMoveTool moveTool = null!;
    public EditorRotateTool rotateTool = null!;
    public EditorScaleDotTool scaleDotTool = null!;
    public EditorScaleSliderTool scaleSliderTool = null!;
    public EditorScaleSlicedTool scaleSlicedTool = null!;
    public EditorToolbar toolbar = null!;
    public EditorAreaTool areaTool = null!;
    public EditorTargetPointTool targetPointTool = null!;

    private bool isPropertyBarWanted;

    public override bool NeedCache => true;
    public EditorUndo editorUndo { get; private set; } = null!;
    public bool isEnableMagnetic { get; set; }

    private static EditorManager Editor => EditorManager.instance;
    private static GameplayManager Round => GameplayManager.instance;

    public override void OnOpen() => Round.SetRenascenceData(clear: true);

    public override void OnClose() => PlaceBars(propertyBar.Rect.Width);

    public void ShowTools(Node target, EditorTool tool)
    {
        if ((tool & (EditorTool.HorizontalScale | EditorTool.VerticalScale)) != 0)
        {
            scaleSlicedTool.isHorizontal = !tool.HasFlag(EditorTool.VerticalScale);
        }

        foreach (var named in ToolsOf(tool))
        {
            named.Show(target);
        }
    }

    public void CloseTools(EditorTool tool)
    {
        foreach (var named in ToolsOf(tool))
        {
            named.Close();
        }
    }

    /// <summary>Lists the target's marked members.</summary>
    public void ShowPropertyBar(object target)
    {
        propertyBar.Show(target);
        isPropertyBarWanted = true;
    }

    public void ClosePropertyBar()
    {
        propertyBar.Close();
        isPropertyBarWanted = false;
    }

    /// <summary>Takes effect only while the toolbar shows, and closes with it.</summary>
    public void ShowMirrorButton(Action<bool> callback, bool curValue)
    {
        if (toolbar.IsShown)
        {
            toolbar.ShowMirrorBtn(callback, curValue);
        }
    }

    public void ShowAreaTool(Node target, string info) => areaTool.Show(target, info);

    public void CloseAreaTool() => areaTool.Close();

    /// <summary>Shows a draggable world point, joined to the origin by a line.</summary>
    public void ShowTargetPointTool(
        Node origin, Func<Vec2> getValue, Action<Vec2> setValue, EditorTargetPointTool.Direction direction) =>
        targetPointTool.Show(origin, getValue, setValue, direction);

    /// <summary>A target point that carries a marker anywhere.</summary>
    public void ShowEndPointTool(Node origin, Node marker) =>
        ShowTargetPointTool(
            origin, () => marker.Position, point => marker.Position3 = point.WithZ(0), EditorTargetPointTool.Direction.Free);

    public void CloseTargetPointTool() => targetPointTool.Close();

    public void SetRedoBtnInteractable(bool isInteractable) => redoBtn.Interactable = isInteractable;

    protected override void OnCreate()
    {
        Editor.editorUI = this;
        editorUndo = new EditorUndo(SetRedoBtnInteractable);
        SetRedoBtnInteractable(false);
        backBtn.onClick += () => Ask(editorUndo.HasUnsavedSteps ? "是否返回" : LeaveKey, "返回主页", "确定", Leave);
        saveBtn.onClick += OpenSaveDialog;
        enterPlayBtn.onClick += Editor.EnterPlayMode;
        displayUIBtn.onClick += () => ShowButtons(!saveBtn.Node.Active);
        undoBtn.onClick += editorUndo.Undo;
        redoBtn.onClick += editorUndo.Redo;
        Remember(gridTgl, GridKey, Editor.content.mapGrid.SetShow);
        Remember(magneticTgl, MagnetKey, isOn => isEnableMagnetic = isOn);
        Round.onGameEnd += OfferUpload;
    }

    protected override void OnFrame()
    {
        sceneObjectCountText.SetNumber(Editor.sceneObjectCount);

        // A frame's step, in canvas units, is the frame rate.
        PlaceBars(Maths.MoveTowards(propertyBar.Rect.X, isPropertyBarWanted ? 0 : propertyBar.Rect.Width, 1 / Clock.RealDelta));
    }

    protected override void OnDestroy() => Round?.onGameEnd -= OfferUpload;

    private static void Remember(UiToggle toggle, string saveKey, Action<bool> apply)
    {
        toggle.SetQuietly(GameSave.GetBool(saveKey));
        apply(toggle.IsOn);
        toggle.onChanged += isOn =>
        {
            apply(isOn);
            GameSave.SetBool(saveKey, isOn);
            GameSave.Save();
        };
    }

    private static DialogUI Ask(string info, string title, string ok, Action onOk)
    {
        var dialog = UIManager.instance.ShowPopupUI(nameof(DialogUI)).Get<DialogUI>();
        dialog.Show(info, title, ok, "取消", isOk =>
        {
            if (isOk)
            {
                onOk();
            }
        });
        return dialog;
    }

    private static void Leave()
    {
        Editor.isEditing = false;
        MainThemeLauncher.isShowCustomMapUI = MainThemeLauncher.isShowInterAds = true;
        Round.ReturnMainTheme();
    }

    // The try starts over behind the dialog, and its score with it, so the dialog tells what the try made.
    private static void OfferUpload()
    {
        if (!Editor.isOwnOrNewMap)
        {
            return;
        }

        var info = Ask("是否上传", "地图上传", "上传", Editor.UploadMap).infoText;
        var texts = Localization.instance;
        var score = texts.GetText(TestScoreKey).Replace("{0}", $"{RoundEnd.FinishedScore}") + "\n" + texts.GetText("是否上传");
        if (info is LocalizationText shown)
        {
            shown.SetText(score);
        }
        else
        {
            info.Text = score;
        }
    }

    // The file's thumbnail shows whatever the scene does.
    private static void OpenSaveDialog()
    {
        Editor.SelectTarget(null);
        Editor.content.mapGrid.SetShow(false);
        UIManager.instance.ShowPopupUI(nameof(SaveMapUI));
    }

    // The order counts: the slider and the toolbar make room for the tools that were shown before them.
    private IEnumerable<CanvasTool> ToolsOf(EditorTool mask)
    {
        (EditorTool Flags, CanvasTool Tool)[] all =
        [
            (EditorTool.Move, moveTool),
            (EditorTool.Rotate, rotateTool),
            (EditorTool.ScaleDot, scaleDotTool),
            (EditorTool.ScaleSlider, scaleSliderTool),
            (EditorTool.Toolbar, toolbar),
            (EditorTool.HorizontalScale | EditorTool.VerticalScale, scaleSlicedTool),
        ];
        return all.Where(entry => (mask & entry.Flags) != 0).Select(entry => entry.Tool);
    }

    private void ShowButtons(bool isShown)
    {
        foreach (var button in new[] { saveBtn, enterPlayBtn, redoBtn, undoBtn, gridTgl, magneticTgl })
        {
            button.Node.Active = isShown;
        }

        displayUIBtn.Node.FindBelow<UiText>()!.Text = isShown ? "隐藏UI" : "显示UI";
    }

    /// <summary>The two bars share an edge of the screen: as one slides in, the other slides out.</summary>
    private void PlaceBars(float propertyX)
    {
        propertyBar.Rect.X = propertyX;
        creatorBar.Rect.X = creatorBar.Rect.Width * (1 - propertyX / propertyBar.Rect.Width);
    }
}
