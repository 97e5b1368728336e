namespace Tumblebones.Tests.Round;

/// <summary>Downloaded maps and rides on which a try would never come to rest, played through the real screen.</summary>
public sealed class TryEndingTests : EngineTest
{
    // A try on an empty map lands the figure here, rolling.
    private const float Landing = 30;
    private const float Ground = 2;

    public static TheoryData<string, int, float, float> Loops => new()
    {
        // The exit lies in the doorway's own entrance.
        { "one", 1, 0, 0 },

        // Each exit lies on the next entrance, and the entrances overlap: the figure would be passed round for ever.
        { "ring", 6, 5, 0 },

        // Each exit lies high above the next entrance, so the figure falls from door to door for ever.
        { "tower", 6, 8, 20 },
    };

    public static TheoryData<VehicleType> Vehicles => [.. Enum.GetValues<VehicleType>().Except([VehicleType.None])];

    [Theory]
    [MemberData(nameof(Loops))]
    public void A_loop_of_doorways_lets_the_figure_go_and_its_try_ends_with_the_end_screen(
        string loop, int count, float gap, float rise)
    {
        var doors = Enumerable.Range(0, count).Select(i => Door(Landing + i * gap, Landing + (i + 1) % count * gap, rise));
        DownloadedMap.Open(Driver, DownloadedMap.Keep(loop, [.. doors]));
        var passages = 0;
        Round.onTriggerSceneObject += type => passages += type == SceneObjectType.Doorway ? 1 : 0;

        // The second try, after the end screen's restart, has the doorways as the first had them.
        foreach (var attempt in new[] { "first", "second" })
        {
            passages = 0;
            Driver.Charge();
            Driver.WaitUntil(() => !Round.isActiva, seconds: 180, what: $"the end of the {attempt} try in a {loop} of doorways");

            Assert.InRange(passages, 1, count == 1 ? 1 : Doorway.MostPassages);
            Assert.False(Round.gameplayUI.isOverdue);
            Assert.IsType<EditorGameEndUI>(UIManager.instance.curNormalUI);
            Driver.Click(((EditorGameEndUI)UIManager.instance.curNormalUI!).restartBtn.Node);
            Driver.WaitUntil(() => UIManager.instance.curNormalUI is GameplayUI);
        }
    }

    [Fact]
    public void A_row_of_bouncers_that_keeps_the_figure_in_the_air_ends_its_try_once_it_has_lasted_the_longest()
    {
        var bouncers = Enumerable.Range(0, 20).Select(i => new MapObjectRecord("ReboundObject", At(Landing + i * 6 - 60, Ground)));
        var file = DownloadedMap.Keep("bouncers", [.. bouncers]);

        Assert.True(LoadMapVerb.Load(Driver, file).Ended);
        Assert.True(Round.gameplayUI.isOverdue);
        Assert.IsType<EditorGameEndUI>(UIManager.instance.curNormalUI);
    }

    [Fact]
    public void A_try_in_slow_motion_lasts_the_longest_in_the_player_s_frames_not_in_its_slowed_seconds()
    {
        DownloadedMap.Open(Driver, DownloadedMap.Keep("flat", []));
        Stage.Add(new Node("Slow juggler").Add<SlowJuggler>());
        Driver.Charge();

        var frames = 0;
        Driver.WaitUntil(() => frames++ > 0 && (Round.gameplayUI.isOverdue || !Round.isActiva), seconds: 2 * GameplayUI.LongestTry);
        Assert.True(Round.gameplayUI.isOverdue, $"The try ended by itself after {frames} frames.");
        Assert.InRange(frames * Clock.RealDelta, GameplayUI.LongestTry - 1, GameplayUI.LongestTry + 1);
    }

    [Theory]
    [MemberData(nameof(Vehicles))]
    public void A_ride_started_with_no_charge_stands_still_and_its_try_ends_by_itself(VehicleType type)
    {
        DownloadedMap.Open(Driver, DownloadedMap.Keep("flat", []));
        Round.SetPosture(CharacterType.Halvex, type, 0, isRecord: true, isCameraTrack: true);

        // The charge swings up to full and back down, and lingers at nothing before it rises again.
        var charge = Round.gameplayUI.chargeBtn;
        Driver.Press(Driver.PointOn("ChargeBtn"));
        Driver.WaitUntil(() => charge.value == 1);
        Driver.WaitUntil(() => charge.value == 0);
        Driver.Release();
        Driver.WaitUntil(() => Round.isActiva);
        var start = Round.vehicle!.trans.Position;

        Driver.WaitUntil(() => !Round.isActiva, seconds: 30, what: $"the end of a try on a {type} that did not start");
        Assert.True(Vec2.Distance(start, Round.vehicle!.trans.Position) < 1, $"the {type} moved to {Round.vehicle.trans.Position}");
        Assert.False(Round.gameplayUI.isOverdue);
        Assert.IsType<EditorGameEndUI>(UIManager.instance.curNormalUI);
    }

    /// <summary>Holds the game at a quarter of its speed, as a long bullet time would, and throws the figure and its ride up and down.</summary>
    private sealed class SlowJuggler : Component
    {
        private const float Speed = 40;

        private float way = Speed;

        protected override void OnFrame() => (Clock.Scale, Clock.Step) = (0.25f, 0.25f * TimeManager.FixedDeltaTime);

        protected override void OnPhysicsStep()
        {
            var round = GameplayManager.instance;
            var parts = new[] { round.playerTrans.OrNull(), round.vehicle?.Node }.OfType<Node>()
                .SelectMany(root => root.Tree()).Select(node => node.TryGet<Body>()).OfType<Body>().ToList();
            if (parts is not [var first, ..])
            {
                return;
            }

            way = first.Node.Position.Y < 6 ? Speed : first.Node.Position.Y > 40 ? -Speed : way;
            parts.ForEach(part => part.Velocity = new Vec2(0, way));
        }
    }

    private static TransformRecord At(float x, float y) => new(new Vec3(x, y, 0), Vec3.Zero, Vec3.One);

    private static MapObjectRecord Door(float x, float exitX, float rise) =>
        new("Doorway", At(x, Ground)) { PreservedData = At(exitX, Ground + rise).ToBytes() };
}
