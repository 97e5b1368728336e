/*
 * Plays the game with 500 random gestures per seed and checks after each one that no fault was
 * raised and no currency fell below zero. Each pass waits until something can be pressed, shuts
 * the editor's entrances, and lets Gesture pick a point and a kind of input. Controls supplies the
 * points by asking the pointer what lies on top. One Random made from the seed drives the choices,
 * so the order of its calls is part of what a seed means.
 */
namespace Tumblebones.Tests.Menus;

public sealed class RandomInputTests : MenuTest
{
    private const int Gestures = 500;

    /// <summary>
    /// Seed 1 starts from a fresh boot and has to get through the tutorial by chance. The other two
    /// enter the menu with some money and trophies.
    /// </summary>
    [Theory]
    [InlineData(1, false)]
    [InlineData(2, true)]
    [InlineData(3, true)]
    public void RandomGesturesBreakNothingAndAlwaysLeaveAControl(int seed, bool isPastTutorial)
    {
        var dice = new Random(seed);
        var scenes = new HashSet<string>();
        if (isPastTutorial)
        {
            Driver.EnterMenu(() => (Data.coin, Data.diamond, Data.trophy) = (1500, 60, 8));
        }
        else
        {
            Driver.Boot();
        }

        for (var i = 0; i < Gestures; i++)
        {
            // The swipe step may offer nothing to press, so its popup counts as a way on too. A
            // dead end shows up as a timeout after 60 seconds.
            Driver.WaitUntil(() => Controls().Count > 0 || Stage.Find<TutorialSwipeScreenUI>() is not null, seconds: 60);
            CloseTheWayToTheEditor();
            Gesture(dice);
            scenes.Add(Stage.SceneName);
            Assert.True(Data is { coin: >= 0, diamond: >= 0, trophy: >= 0 });
            Assert.Empty(Faults);
        }

        Assert.True(GameSave.GetBool("Tutorial"));
        Assert.Contains(Data.mapGroup.maps, map => map.id != 0 && scenes.Contains(map.sceneName));
    }

    // The editor is large enough to swallow the whole run.
    private static void CloseTheWayToTheEditor()
    {
        // Assigning through ?. does nothing when the widget is absent. The call is repeated before
        // each gesture, which covers widgets that have appeared since the last one.
        Stage.Find<MainThemeUI>()?.customMapBtn.Interactable = false;
        Stage.Find<CustomMapSceneItem>()?.button.Interactable = false;
    }

    /// <summary>Points on the widgets that a press would reach.</summary>
    private static List<Vec2> Controls() =>
        [.. from handler in Stage.FindAll<IPressHandler>()
            where UiPointer.Enabled && handler is not UiButton { Interactable: false }
            let node = ((Component)handler).Node
            let box = node.Get<UiRect>().ScreenRect
            from point in new[] { box.Centre, Vec2.Lerp(box.Min, box.Max, 0.1f) }
            where new Rect(0, 0, Viewport.Width, Viewport.Height).Contains(point) && UiPointer.NodeAt(point) == node
            select point];

    private void Gesture(Random dice)
    {
        Vec2 Anywhere() => Viewport.Size * new Vec2(dice.NextSingle(), dice.NextSingle());
        // Aims at a control in three cases out of four and anywhere on the screen otherwise. With
        // no controls the dice are not thrown for this, as the pattern fails first.
        var point = Controls() is { Count: > 0 } controls && dice.Next(4) > 0 ? controls[dice.Next(controls.Count)] : Anywhere();
        // The cases 0 to 3 come up one time in ten each, and the single click takes the other six.
        switch (dice.Next(10))
        {
            case 0:
                Driver.Drag(point, Anywhere(), dice.Next(1, 20));
                break;
            case 1:
                Driver.MoveTo(point);
                Driver.Wheel(dice.Next(2) == 0 ? -3 : 1);
                break;
            case 2:
                Driver.Hold(point, dice.NextSingle());
                Driver.Play(dice.Next(4));
                break;
            case 3:
                Driver.Click(point);
                Driver.Click(point);
                break;
            default:
                Driver.Click(point);
                Driver.Step(dice.Next(20));
                break;
        }
    }
}
