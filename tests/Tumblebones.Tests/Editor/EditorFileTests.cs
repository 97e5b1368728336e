/*
 * Follows maps through the editor's dialogs into files, onto a server and back. Tests act through
 * Driver as a player would, then compare the files read by MapFileUtillity with what stands on the
 * stage. Toast and LeaveQuestion return text keys, not translated text, so the checks do not
 * depend on the language. The upload test runs a real server inside the data folder and needs a
 * logged-in guest before its first step.
 */
namespace Tumblebones.Tests.Editor;

public sealed class EditorFileTests : EditorTest
{
    private static string Toast => Stage.Find<PromptUI>()?.text is LocalizationText text ? text.textKey : "";

    [Fact]
    public void A_map_needs_a_name_keeps_its_one_file_and_survives_a_failed_save()
    {
        Driver.SaveAs("");
        Assert.True(Stage.Find<SaveMapUI>()!.prompt.Active);
        Assert.Equal(0, MapFileUtillity.GetMapCount(MapDataType.Own));
        // The refused save leaves its dialog open, so it has to be put away before the next one.
        Driver.Click("SaveMapUI/Cancel");
        Driver.SaveAs("one");
        // The dialog starts with the current name and the typing is added to it, which gives \"one
        // two\". A renamed map must stay in its one file.
        Driver.SaveAs(" two");
        Assert.Equal("one two", Assert.Single(MapFileUtillity.GetAllEditorMapData(MapDataType.Own)).mapName);

        // No file may hold this, so the save fails and says why.
        Put("Shape/Block", (1e6f, 0));
        Driver.SaveAs(" three");

        Assert.Equal(MapFileTexts.TooLarge, Toast);
        Assert.NotNull(Stage.Find<SaveMapUI>());
        // The block that could not be saved is still on the stage, and the file keeps its last
        // good content.
        Assert.Single(Things());
        Assert.Equal("one two", MapFileUtillity.GetAllEditorMapData(MapDataType.Own)[0].mapName);
    }

    [Fact]
    public void Leaving_warns_of_what_is_unsaved_and_of_nothing_else()
    {
        const string Warning = "是否返回";
        Assert.NotEqual(Warning, LeaveQuestion());
        Driver.DragIn("city-bush", Sky);
        Assert.Equal(Warning, LeaveQuestion());

        Driver.SaveAs("kept");
        Assert.NotEqual(Warning, LeaveQuestion());
        // Undoing past a save makes the map differ from its file again, so the warning must
        // return.
        Driver.Click("Undo");
        Assert.Equal(Warning, LeaveQuestion());
    }

    [Fact]
    public void A_try_ends_although_a_robot_has_run_into_the_waiting_figure_and_drags_it_along()
    {
        Put("SceneObject/FistRobot", (10, 0));
        Driver.Click("Test");
        var robot = Things().Single();
        // Holding the button keeps the figure waiting while the robot walks from x = 10 up to it.
        Driver.Press(Driver.PointOn("ChargeBtn"));
        Driver.WaitUntil(() => robot.Position.X < 1.5f);
        Driver.Release();
        Driver.Play(30);
        // After 30 seconds the try must still be running with the figure near the robot; otherwise
        // the wait below would prove nothing.
        Assert.True(Round.isActiva && Vec2.Distance(Round.playerTrans.Position, robot.Position) < 8, "It was not caught.");

        Driver.WaitUntil(() => !Round.isActiva, seconds: 15);
    }

    [Fact]
    public void A_refused_file_tells_the_player_and_changes_nothing()
    {
        Driver.SaveAs("sound");
        var header = Editor.editorMapData;
        // The data lacks its last byte, enough for the file to be refused as damaged.
        MapFileUtillity.SaveMap(header.mapFileName, Editor.GetMapData()[..^1], MapDataType.Download);

        Assert.False(Editor.EnterEditor(EditorManager.EditorType.DownloadedMap, MapDataType.Download, header));
        Driver.Step();

        Assert.Equal((MapFileTexts.Damaged, EditorManager.SceneName, true), (Toast, Stage.SceneName, Editor.isOwnOrNewMap));
    }

    [Fact]
    public async Task A_new_map_is_saved_as_it_was_placed_and_uploaded_after_its_test_and_others_plays_are_counted()
    {
        await using var server = await TestServer.StartAsync(Path.Combine(Device.DataFolder, "server"));
        GameSettings.Current = GameSettings.Current with { Server = server.Settings };
        var isLoggedIn = false;
        SDKService.Instance.startRegister((_, _) => SDKService.Instance.loginWithGuest((success, _) => isLoggedIn = success));
        Driver.WaitForWorker(() => isLoggedIn);
        var bomb = Put("SceneObject/Bomb", (-30, 30));

        Driver.Click("Test");
        Driver.Charge(0.2f);
        Driver.FinishTry();
        Driver.Click("DialogUI/Ok");
        // By the time the map is saved the bomb has dropped at least 10 units, so the file shows
        // whether the placed position or the current one was written.
        Driver.WaitUntil(() => bomb.Position.Y < 20);
        Driver.Type("shared");
        Driver.Click("SaveMapUI/Ok");
        Driver.WaitForWorker(() => Toast == "上传成功");

        var saved = MapFileUtillity.ReadMap(Editor.editorMapData.mapFileName, MapDataType.Own);
        Assert.Equal((true, Editor.editorMapData.mapId), (saved.Header.isUploaded, saved.Header.mapId));
        AssertNear((-30, 30), saved.SceneObjects[0].Transform.Position.XY);

        // What is uploaded must be what was tested, so a change since the last save is saved first.
        BackToEditing();
        Driver.Click(Driver.ShowEntry("city-bench"));
        Driver.Click("Test");
        Driver.Charge(0.2f);
        Driver.FinishTry();
        Driver.Click("DialogUI/Ok");
        // No name is typed this time, as the map has kept the one from its first save.
        Driver.Click("SaveMapUI/Ok");
        Driver.WaitForWorker(() => Toast == "上传成功");
        Assert.Single(MapFileUtillity.ReadMap(saved.Header.mapFileName, MapDataType.Own).Ornaments);

        // The copy stands in for a download, so that the map is opened as another player's,
        // without a way into editing.
        MapFileUtillity.CopyMap(saved.Header.mapFileName, MapDataType.Own, MapDataType.Newest);
        Driver.OpenMap(EditorManager.EditorType.OnlineMap, MapDataType.Newest, saved.Header);
        Assert.False(Editor.isEditing || Round.gameplayUI.enterEditBtn.Node.Active);
        Driver.Step();
        // Null until the server has answered, which keeps a missing answer apart from a count of
        // zero.
        int? plays = null;
        MapServerUtillity.GetMapInfo(saved.Header.mapId, (_, info) => plays = info?.join);
        Driver.Step();
        // The two test plays before the uploads must not count, so opening the online map makes
        // exactly one.
        Assert.Equal(1, plays);
    }

    [Fact]
    public void The_switches_are_remembered_and_leaving_ends_edit_mode()
    {
        Driver.Click("Grid");
        Driver.Click("Magnet");
        // A selected object is left behind on purpose: the new map must start with no selection
        // and a count of zero.
        Select(Put("SceneObject/Dog", Sky));
        Driver.Click("SceneEditorUI/Back");
        Driver.Click("DialogUI/Ok");
        Driver.WaitForScene(SceneManager.MainTheme);
        Assert.False(Editor.isEditing || Round.isInEditorScene);

        Driver.NewMap();

        Assert.True(Editor.content.mapGrid.isShowing && Panel.isEnableMagnetic && Panel.gridTgl.IsOn);
        Assert.Equal((0, null), (Editor.sceneObjectCount, Editor.curScelected));
    }

    [Fact]
    public void Load_map_plays_a_sound_file_and_refuses_a_cut_one()
    {
        Put("SceneObject/Bomb", (15, 2));
        var (sound, cut) = (Path.Combine(Device.DataFolder, "sound"), Path.Combine(Device.DataFolder, "cut"));
        File.WriteAllBytes(sound, Editor.GetMapData());
        File.WriteAllBytes(cut, Editor.GetMapData()[..^5]);
        // The restart makes both files load into a game that knows nothing of the map just built.
        Driver.Restart();

        // The refused file goes first, so the sound one also shows that a refusal does not spoil
        // the next load.
        Assert.True(LoadMapVerb.Load(Driver, cut) is { Loaded: false, Reason.Length: > 0, Ended: false, Errors: 0 });
        Assert.Equal(new(sound, true, null, true, 0), LoadMapVerb.Load(Driver, sound));
    }

    /// <summary>What the back button asks; the question is then put away.</summary>
    private string LeaveQuestion()
    {
        Driver.Click("Back");
        // The key is read while the dialog is still open. Cancelling then leaves the map as it
        // was, so a test can ask repeatedly.
        var key = ((LocalizationText)Stage.Find<DialogUI>()!.infoText).textKey;
        Driver.Click("DialogUI/Cancel");
        return key;
    }
}
