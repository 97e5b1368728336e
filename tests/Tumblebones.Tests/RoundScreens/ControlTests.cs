/*
 * Clicks through the controls of the round screen and checks which can be pressed at each stage of
 * a try, and what they do to the round, the camera, the clock and the saved settings. Most tests
 * enter the usual map with Enter; the player's own map is entered with a flag set beforehand,
 * which changes both the buttons and the way a try ends.
 */
namespace Tumblebones.Tests.RoundScreens;

public sealed class ControlTests : RoundScreenTest
{
    private static readonly string[] Controls =
    [
        "ChargeBtn", "ViewBtn", "CharacterBtn", "RandomCombinationBtn", "LaunchBtn", "Joystick",
        "RestartBtn", "PauseBtn", "EnterEditBtn",
    ];

    /// <summary>
    /// Joins the names in the order of the array above, so the expected strings must keep that
    /// order too.
    /// </summary>
    private string Pressable => string.Join(' ', Controls.Where(Driver.CanPress));

    [Fact]
    public void TheControlsFollowAVehicleTryAndComeBackOnRestart()
    {
        Enter(vehicle: VehicleType.ShoppingCart);
        const string before = "ChargeBtn ViewBtn CharacterBtn RandomCombinationBtn RestartBtn PauseBtn";
        Assert.Equal(before, Pressable);

        Driver.Charge(0.5f);
        Assert.Equal("RestartBtn PauseBtn", Pressable);
        Driver.Click("LaunchBtn");
        Assert.False(Round.playerPhysics.isConnectingVehicle);
        Driver.Play(1);
        // The count of launch clicks is static and so survives the try; the restart below has to
        // set it back to 0.
        Assert.Equal(("Joystick RestartBtn PauseBtn", 1), (Pressable, GameplayUI.launchBtnOnClickNumber));

        Driver.Click("RestartBtn");
        Driver.Play(1);
        Assert.Equal((before, 0), (Pressable, GameplayUI.launchBtnOnClickNumber));
        Assert.True(Round.playerPhysics.isConnectingVehicle && !Round.isActiva);
    }

    [Fact]
    public void ThePlayersOwnMapOffersEditingAndRestartsByItself()
    {
        Driver.EnterRound("City_1", prepare: () => Round.isInEditorScene = true);
        Assert.Equal("ChargeBtn ViewBtn CharacterBtn RandomCombinationBtn RestartBtn EnterEditBtn", Pressable);

        Driver.Charge(0.3f);
        Driver.Play(1);
        Assert.NotEqual("0", Screen.editorScoreBar.scoreText.Text);
        // No end screen comes up on the player's own map, so there is none to return, and the
        // charge button is ready again without a click.
        Assert.Null(Driver.FinishTry());
        Assert.True(Driver.CanPress("ChargeBtn"));
    }

    [Fact]
    public void TheDiceChangeNothingUntilThereIsAnotherCombination()
    {
        Enter();
        // One free character and no free vehicle leave a single combination. The dice must then
        // keep the very same figure object, not build an equal one.
        Data.characterGroup.characters.ForEach(character => character.free = character.type == CharacterType.Programmer);
        Data.vehicleGroup.vehicles.ForEach(vehicle => vehicle.free = false);
        var figure = Round.playerTrans;
        Driver.Click("RandomCombinationBtn");
        Assert.Same(figure, Round.playerTrans);

        Data.UnlockVehicle(VehicleType.Scooter);
        Driver.Click("RandomCombinationBtn");
        Assert.Equal(VehicleType.Scooter, Round.recordedVehicleType);
    }

    [Fact]
    public void TheMagnifierShowsTheWholeMapAndReturns()
    {
        Enter();
        // The first click goes out to the widest zoom and the second comes back to the normal one.
        foreach (var zoom in new[] { Round.gameCamera.maxZoom, GameCamera.NormalZoom })
        {
            Driver.Click("ViewBtn");
            Driver.Play(3);
            Assert.Equal(zoom, Round.gameCamera.mainCamera.size, 0.1f);
        }
    }

    [Fact]
    public void PauseFreezesTheFlightSetsTheVolumeAndLeadsToLevelSelect()
    {
        GameSave.SetBool("Tutorial", true);
        Enter();
        Driver.Charge();
        Driver.Click("PauseBtn");
        Driver.Click("Music/Slider");
        var frozenAt = Round.playerTrans.Position;
        Driver.Play(1);
        Assert.Equal(frozenAt, Round.playerTrans.Position);
        Assert.Equal(0.5f, AudioManager.instance.bgmVolume, 0.05f);

        Driver.Click("ResumeBtn");
        Driver.Play(0.2f);
        Assert.NotEqual(frozenAt, Round.playerTrans.Position);

        Driver.Click("PauseBtn");
        Driver.Click("PauseUI/BackBtn");
        Driver.WaitFor<SceneUI>();
        // The pause had stopped the clock, and a scale of 0 carried out of the round would freeze
        // the level select.
        Assert.Equal((1, null), (Clock.Scale, Stage.Find<PauseUI>()));
    }

    [Fact]
    public void TheMapPanelRemembersThatItWasClosed()
    {
        Enter();
        Assert.Equal(0, Stage.Find<Radar>()!.Rect.X);
        Driver.Click("Radar/ShowBtn");

        // The game itself restarts here, so the closed panel has to be remembered in the save and
        // not in an object.
        Driver.Restart();
        Enter();

        var radar = Stage.Find<Radar>()!;
        Assert.Equal(radar.hidePosX, radar.Rect.X);
        Assert.True(Driver.CanPress("Radar/ShowBtn"));
    }

    [Fact]
    public void TheSkillButtonIsHintedAtFourTimes()
    {
        Enter();
        var used = 0;
        var hints = new List<bool>();
        // Makes five offers, one more than get a hint: the pointer must stay away on the fifth,
        // while the button still works each time.
        for (var offer = 0; offer < 5; offer++)
        {
            Screen.ShowCharacterSkillBtn(() => used++);
            hints.Add(Screen.point.Active);
            Screen.chargeBtn.Node.Active = false;
            Driver.Click("CharacterSkillBtn");
        }

        Assert.Equal([true, true, true, true, false], hints);
        Assert.Equal((5, false), (used, Driver.CanPress("CharacterSkillBtn")));
    }

    [Fact]
    public void InTheTimingModeTheClockEndsTheTry()
    {
        Enter(_ => Data.gameMode = GameMode.Timing);
        Assert.Equal("30.00", Screen.gameTimer.timerText.Text);
        // Kept in the air, the figure can't come to rest, so only the clock can end this try.
        JumpAndHover();

        Driver.WaitUntil(() => !Round.isActiva, seconds: 40);

        Assert.Equal(3, Screen.gameTimer.timer, 0.1f);
    }
}
