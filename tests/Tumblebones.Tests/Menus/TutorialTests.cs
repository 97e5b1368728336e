/*
 * Takes the tutorial as different newcomers would: with any charge, pressing the wrong buttons,
 * quitting halfway, missing the jump or waving hints away. Driver.FollowTutorial does what the
 * current step asks, stops at the step given as until, and calls beforeEach ahead of the steps so
 * that a test can look around. Tests that stop partway make their own move and then mostly let
 * FollowTutorial carry on. Tutorial.curStep tells where the lesson stands, and GameSave tells
 * whether it was completed.
 */
namespace Tumblebones.Tests.Menus;

public sealed class TutorialTests : MenuTest
{
    /// <summary>How long a newcomer takes to read a hint and find what it points at.</summary>
    private const float ReadingSeconds = 2.5f;

    /// <summary>How long a newcomer takes to aim a first pull.</summary>
    private const float AimingSeconds = 1;

    [Fact]
    public void EveryChargeReachesBulletTimeAndEndsTheLessonWhichCanBeTakenAgain()
    {
        Driver.Boot();
        // Charges go from 0 to 1 in steps of 0.2, and the six lessons run in one session, so
        // repeating the lesson is tested along the way.
        for (var fifths = 0; fifths <= 5; fifths++)
        {
            var shown = new List<string?>();
            Driver.FollowTutorial(fifths / 5f, beforeEach: () => shown.Add(Tutorial.curStep));

            // The first run passes through earlier steps as well, so the comparison takes the last
            // six, which the repeated lessons share.
            Assert.Equal(["ViewEnlarge", "ViewNarrow", "SwipeScreen", "Charge", "BulletTime", "BulletTimeJoystick"], shown[^6..]);
            // The total must grow by one per lesson: 1 after the first pass, 6 after the last.
            Assert.Equal(fifths + 1, GameSave.GetInt("TotalBulletTime"));
            Assert.True(GameSave.GetBool("Tutorial") && Data.MapIsUnlock(1));
            Driver.Click("DoAgainBtn");
        }
    }

    [Fact]
    public void NoButtonButTheOnePointedAtReacts()
    {
        Driver.Boot();
        Driver.FollowTutorial(beforeEach: () =>
        {
            // Remembers the state before the stray clicks. The same three values are compared
            // after them, so a click that moves the game anywhere is noticed.
            var (step, scene, screen) = (Tutorial.curStep, Stage.SceneName, UIManager.instance.curNormalUI);
            var wanted = Tutorial.steps.First(config => config.key == step).hightLightObjectPath.Split('/')[^1];
            // Picks the centres of buttons other than the wanted one and OkBtn. Centres beyond the
            // right edge are dropped, and so are points where a press would land on the wanted
            // button anyway, since that press is allowed to work.
            var strays = Stage.FindAll<UiButton>().Select(button => button.Rect)
                .Where(rect => rect.Node.Name != wanted && rect.Node.Name != "OkBtn" && rect.ScreenRect.Centre.X < Viewport.Width)
                .Select(rect => rect.ScreenRect.Centre)
                .Where(point => UiPointer.NodeAt(point)?.Name != wanted);
            // The list is completed before the first click, because the query is lazy and would
            // otherwise look at a stage that the clicks may be changing.
            foreach (var point in strays.Distinct().ToList())
            {
                Driver.Click(point);
            }

            Assert.Equal((step, scene, screen), (Tutorial.curStep, Stage.SceneName, UIManager.instance.curNormalUI));
            Assert.Null(UIManager.instance.topPopupUI);
        });
        Driver.Click("FinishBtn");
        Driver.Click("Map1/Unlocked");
        Driver.WaitForScene("City_1");
    }

    [Fact]
    public void TheHandHidesNoButtonNorTextButWhatItPointsAt()
    {
        Driver.Boot();
        var faults = new HashSet<string>();
        Driver.FollowTutorial(beforeEach: () =>
        {
            // Gives the hint 30 steps to come into place, since its position is what gets
            // measured.
            Driver.Step(30);
            if (Stage.Find<TutorialUI>() is not { tips.Node.Active: true } hint)
            {
                return;
            }

            var wanted = Tutorial.steps.First(config => config.key == Tutorial.curStep).hightLightObjectPath.Split('/')[^1];
            // Shrinks the hand's box by 4, so that a mere brush along the edge is no fault.
            var hand = hint.tips.Node.Part("Hand").Get<UiRect>().ScreenRect.Grown(-4);
            // Buttons count with their whole box, but texts with the area of their ink, because a
            // text's box can be far larger than its words. Invisible and empty texts cover nothing
            // and are left out.
            var others = Stage.FindAll<UiButton>().Select(button => (button.Node, Area: button.Rect.ScreenRect))
                .Concat(Stage.FindAll<UiText>().Where(text => text.Alpha > 0 && text.Text != "")
                    .Select(text => (text.Node, Area: text.InkedScreenRect)));
            foreach (var (node, area) in others.Where(other => other.Node.IsRunning && !other.Node.IsWithin(hint.Node)))
            {
                if (!IsWithinNamed(node, wanted) && hand.Overlaps(area)
                    && new Rect(0, 0, Viewport.Width, Viewport.Height).Overlaps(area))
                {
                    // Collected and not asserted here, so one run names all the places. The set
                    // keeps a repeated overlap from being listed twice.
                    faults.Add($"{Tutorial.curStep}: the hand covers {node.Path}");
                }
            }
        });

        Assert.Empty(faults);

        // Climbs through the parents, so the label inside the wanted button may be covered just as
        // the button may.
        static bool IsWithinNamed(Node node, string name) =>
            node.Name == name || (node.Parent is { } parent && IsWithinNamed(parent, name));
    }

    [Theory]
    [InlineData("SelectScene")]
    [InlineData("BulletTime")]
    public void QuittingInTheMiddleStartsItOver(string step)
    {
        Driver.Boot();
        Driver.FollowTutorial(until: step);
        // Restarting in the middle must not leave half a lesson behind: the next boot has to run
        // the tutorial from its start. After the second restart the tutorial is done, and play
        // leads straight into City_1.
        Driver.Restart();
        Driver.Boot();
        Driver.FollowTutorial();

        Driver.Restart();
        Driver.Boot();
        Driver.Click("MainThemeUI/PlayBtn");
        Driver.WaitForScene("City_1");
    }

    /// <summary>A newcomer who drags the moment the note asks for it is heard, and so is the next step's first press.</summary>
    [Fact]
    public void TheDragIsTakenFromTheMomentItsNoteShows()
    {
        Driver.Boot();
        Driver.FollowTutorial(until: "ViewNarrow");
        Driver.Click("GameplayUI/ViewBtn");
        // Waits for the note itself and not just for its popup, and then drags at once, with no
        // reading pause, as the earliest moment is the one under test.
        Driver.WaitUntil(() => Stage.Find<TutorialSwipeScreenUI>() is { } popup && popup.Node["Note"].Active);

        Driver.Drag(Viewport.Size * new Vec2(0.7f, 0.5f), Viewport.Size * new Vec2(0.3f, 0.5f));
        Driver.Step();

        Assert.Equal("Charge", Tutorial.curStep);
        Driver.WaitUntil(() => Stage.Find<TutorialUI>() is { tips.Node.Active: true });
        Driver.Charge(0.5f);
        Driver.WaitUntil(() => Tutorial.curStep != "Charge", what: "the charge to be taken");
    }

    [Fact]
    public void TheDragToLookAroundMovesTheView()
    {
        Driver.Boot();
        Driver.FollowTutorial(until: "SwipeScreen");
        Driver.Play(ReadingSeconds);
        var camera = Round.gameCamera;
        var before = camera.viewLeft;
        Driver.Drag(Viewport.Size * new Vec2(0.7f, 0.5f), Viewport.Size * new Vec2(0.3f, 0.5f));
        Driver.Play(1);

        // The drag runs 0.4 of the screen to the left, so the view should travel right. A quarter
        // of its width is enough to pass.
        Assert.True(camera.viewLeft - before > camera.viewWidth / 4, $"The view moved from {before} to {camera.viewLeft}.");
        Assert.Equal("Charge", Tutorial.curStep);
    }

    /// <summary>The careless way through: the card is waved away, and only the hint over the flask is left to say it.</summary>
    [Theory]
    [InlineData(0f)]
    [InlineData(0.5f)]
    [InlineData(1f)]
    public void APlayerWhoWavesTheBulletTimeCardAwayStillHasTimeToPullBeforeLanding(float charge)
    {
        Driver.Boot();
        Driver.FollowTutorial(charge, until: "BulletTime");
        Driver.Play(ReadingSeconds);
        Driver.Click("OkBtn");
        var landed = false;
        // The first fracture after the card counts as the landing. It is remembered, so a figure
        // that bounces up again is not taken for one still in its flight.
        Round.onFractured += _ => landed = true;
        Driver.FollowTutorial(charge, until: "BulletTimeJoystick");
        Driver.Play(ReadingSeconds);
        var inFlight = false;
        // The callback notes the state during the fling, as checking after it returns would also
        // include what the pull itself did.
        Driver.Fling(new Vec2(1, 1), AimingSeconds, () => inFlight = !landed && Round.playerGameData.flying);

        Assert.True(inFlight, "The figure had landed before the pull.");
        Assert.Equal(("BulletTimeJoystick", 1), (Tutorial.curStep, GameSave.GetInt("TotalBulletTime")));
        var hint = Stage.Find<TutorialUI>()!;
        // Once the pull is made, the note, the pointing hand's tips and the dark cover must all be
        // gone, so that nothing hides the flight.
        Assert.False(hint.info.Node.Active || hint.tips.Node.Active || hint.darkBlock.Node.Active, "The pulled hint stays.");
        Driver.FollowTutorial();
        Assert.True(GameSave.GetBool("Tutorial"));
    }

    [Fact]
    public void AJumpThatMissesTheTriggerAreaIsAskedForAgainAndTheLessonCanBeWavedAway()
    {
        Driver.Boot();
        Driver.FollowTutorial(until: "Charge");
        // With the trigger area hidden the jump cannot reach it, which stands in for a jump that
        // falls short. It is shown again below, or the lesson could not get to BulletTime.
        var area = Stage.Find<TutorEnterArea>()!.Node.Hidden();
        Driver.Charge();
        Driver.FinishTry();

        area.Active = true;
        Driver.FollowTutorial(until: "BulletTime");
        Assert.True(Round.isPausing);
        Driver.Click("OkBtn");
        Driver.FinishTry();
        Driver.Click("FinishBtn");
    }

    [Fact]
    public void ThePostureLessonLeadsFromTheWardrobeToALaunch()
    {
        Driver.EnterRound("City_1");
        // The lesson is started by hand in a plain round, so the test brings its own trigger area,
        // 22 units to the right of the vehicle's place.
        Stage.Add(new Node("Area").At(Round.map.vehiclePos + new Vec2(22, 0)).Trigger(2, 100).Add<TutorEnterArea>());
        var seated = VehicleType.None;
        // The vehicle is noted at the launch, because the round has put it away by the end: the
        // last check expects no recorded vehicle.
        Round.onLaunch += () => seated = Round.curVehicleType;

        Tutorial.StartTutorial(TutorialManager.PoseTutorial, "ChangePose");
        Driver.FollowTutorial();

        Assert.Equal(VehicleType.WoodenHorse, seated);
        Assert.True(GameSave.GetBool("PoseTutorial") && !Round.isPausing);
        Assert.Equal(VehicleType.None, Round.recordedVehicleType);
    }
}
