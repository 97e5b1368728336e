namespace Tumblebones.Tests.RoundScreens;

/// <summary>No part of the in-round screen is drawn over another, nor over the figure that waits at the start.</summary>
public sealed class LayoutTests : RoundScreenTest
{
    /// <summary>The parts by name, each a set of widgets that belong together and may touch each other.</summary>
    private static readonly string[][] Parts =
    [
        ["MapTask"], ["Radar"], ["RewardAndName"], ["Obstacles"], ["ScoreBar"], ["EditorScoreBar"], ["Timer"], ["Addition"],
        ["RestartBtn"], ["PauseBtn"], ["EnterEditBtn"], ["ViewBtn"], ["CharacterBtn"], ["RandomCombinationBtn"],
        ["ChargeBtn"], ["LaunchBtn"], ["CharacterSkillBtn"], ["VehicleSkillBtn"], ["BulletTimeCharge"], ["Joystick"],
        ["CountDown"], ["ComboIcon"], ["Streak"], ["Altitude"], ["Barrage"],
    ];

    /// <summary>The frames of a try in which the figure is hit: often enough for a lane of tags and a crowd of points.</summary>
    private const int FramesPerHit = 6;

    private const int Hits = 30;

    /// <summary>Long enough for a streak's burst and badge to slide all the way in, and for the try to get under way.</summary>
    private const int StreakFrames = 30;
    private const float LongestTry = 180;

    public static TheoryData<string> Situations =>
        ["on foot", "riding, never ejecting", "revived", "struck at the last moment, revived", "struck as it waits", "boss"];

    private readonly Dictionary<string, string> overlaps = [];

    [Theory]
    [MemberData(nameof(Situations))]
    public void NoPartCoversAnotherWhileATryIsPlayed(string situation)
    {
        switch (situation)
        {
            case "on foot":
                Enter();
                Watch(() => Driver.Charge());
                break;
            case "riding, never ejecting":
                Enter(vehicle: VehicleType.ShoppingCart);
                Watch(() => Driver.Charge(0.6f));
                break;
            case "revived":
                Enter(map => NeedScores(map, int.MaxValue - 2, int.MaxValue - 1, int.MaxValue));
                Watch(() => Driver.Charge(0.3f), ended: () => UIManager.instance.curNormalUI is RenascenceUI);
                Driver.Click("ReviveBtn");
                Watch(() => Driver.Charge(0.3f));
                break;
            case "struck at the last moment, revived":
                Enter(map => NeedScores(map, int.MaxValue - 2, int.MaxValue - 1, int.MaxValue));
                Watch(() => Driver.Charge(0.3f), ended: () =>
                {
                    // The blow lands as the try comes to an end, and its streak is still in view after the revive.
                    if (Screen.countDown.Active)
                    {
                        Fracture();
                    }

                    return UIManager.instance.curNormalUI is RenascenceUI;
                });
                Driver.Click("ReviveBtn");
                Watch(() => Driver.Charge(0.3f));
                break;
            case "struck as it waits":
                Enter();
                Fracture();
                LookFor(StreakFrames);
                Watch(() => Driver.Charge());
                break;
            case "boss":
                Driver.EnterRound("Boss_1");
                Watch(() => Driver.Charge());
                break;
        }

        AssertApart();
    }

    [Theory]
    [InlineData(VehicleType.None)]
    [InlineData(VehicleType.ShoppingCart)]
    public void EveryMapOpensWithItsPartsApartAndTheFigureInTheClear(VehicleType vehicle)
    {
        Enter(vehicle: vehicle);
        foreach (var map in Data.mapGroup.maps)
        {
            SceneManager.instance.LoadSceneAsync(map.sceneName);
            Driver.WaitForScene(map.sceneName);
            Driver.PointOn("ChargeBtn");
            Look(map.sceneName);
            LookZoomedOut(map.sceneName);
            LookAtStreakAfterCharge(map.sceneName);
        }

        AssertApart();
    }

    /// <summary>Through the magnifier: the screen's parts leave the map's objects in sight, and all comes back after.</summary>
    private void LookZoomedOut(string where)
    {
        if (Screen.tryoutPage.IsRunning)
        {
            Driver.Click("TryoutPage/Close");
        }

        Driver.Click("ViewBtn");
        Driver.Play(3);
        where += " zoomed out";
        Look(where);

        // A view as tall as the map shows all of it down to the ground, however much room there is to look up.
        var camera = Round.gameCamera;
        if (camera.viewHeigth >= camera.maxY - camera.minY && camera.viewBottom > camera.minY + 0.1f)
        {
            overlaps.TryAdd($"{where} the view and the map's bottom", $"{camera.viewBottom:0.0} above {camera.minY:0.0}");
        }

        var screen = new Rect(0, 0, Viewport.Width, Viewport.Height);
        foreach (var thing in Stage.FindAll<SceneObjectBase>())
        {
            var area = thing.Node.AllBelow<Visual>(includeInactive: false)
                .Where(visual => visual is SpriteView or SkinView or PolygonView && visual.Alpha > 0)
                .Select(visual => Rect.Between(Camera.Main!.ToScreen(visual.WorldBounds.Min), Camera.Main.ToScreen(visual.WorldBounds.Max)))
                .Where(screen.Overlaps)
                .ToList();
            // The magnifier stays, to zoom back in.
            foreach (var (name, part) in area.Count > 0 ? Shown().Where(part => part.Name != "ViewBtn" && Covers(part.Area, area)) : [])
            {
                overlaps.TryAdd($"{where} {name} and {thing.Node.Name}", $"{Describe(part)} {Describe(area)}");
            }
        }

        Driver.Click("ViewBtn");
        Driver.Play(3);
        Driver.PointOn("ChargeBtn");
    }

    /// <summary>A blow in the moment of the charge, before the try is under way, starts a streak whose burst slides in.</summary>
    private void LookAtStreakAfterCharge(string where)
    {
        Driver.Press(Driver.PointOn("ChargeBtn"));
        Driver.WaitUntil(() => Screen.chargeBtn.value >= 1);
        Driver.Release();
        Fracture();
        LookFor(StreakFrames, where + " streak after the charge");
    }

    private void LookFor(int frames, string where = "")
    {
        for (var frame = 0; frame < frames; frame++)
        {
            Driver.Step();
            Look(where);
        }
    }

    private void AssertApart() =>
        Assert.True(overlaps.Count == 0, string.Join('\n', overlaps.Select(pair => $"{pair.Key.Trim()}: {pair.Value}")));

    /// <summary>Looks at every frame from the charge button's wait to the end of the try, hitting the figure in its flight.</summary>
    private void Watch(Action charge, Func<bool>? ended = null)
    {
        Look();
        charge();
        var frame = 0;
        Driver.WaitUntil(() =>
        {
            if (++frame % FramesPerHit == 0 && frame / FramesPerHit <= Hits)
            {
                Round.onFractured?.Invoke(1900);
            }

            Look();
            return ended?.Invoke() ?? !Round.isActiva;
        }, LongestTry);
    }

    /// <summary>Notes each pair of parts that are drawn over each other in this frame.</summary>
    private void Look(string where = "")
    {
        if (UIManager.instance.curNormalUI is not GameplayUI)
        {
            return;
        }

        var shown = Shown();
        for (var i = 0; i < shown.Count; i++)
        {
            for (var j = i + 1; j < shown.Count; j++)
            {
                if (Covers(shown[i].Area, shown[j].Area))
                {
                    overlaps.TryAdd($"{where} {shown[i].Name} and {shown[j].Name}", $"{Describe(shown[i].Area)} {Describe(shown[j].Area)}");
                }
            }
        }

        var tags = Tags();
        for (var i = 0; i < tags.Count; i++)
        {
            for (var j = i + 1; j < tags.Count; j++)
            {
                if (Covers(tags[i].Area, tags[j].Area))
                {
                    overlaps.TryAdd($"{where} {tags[i].Name} and {tags[j].Name}", $"{Describe(tags[i].Area)} {Describe(tags[j].Area)}");
                }
            }
        }

        // In flight, what comes and goes with the hits keeps off the figure too; the rest of the screen may be passed behind.
        var near = Round.isActiva ? tags.Concat(shown.Where(part => part.Name.StartsWith("points "))) : shown;
        if (FigureArea() is { } figure)
        {
            foreach (var (name, area) in near.Where(part => Covers(part.Area, [figure])))
            {
                overlaps.TryAdd($"{where} {name} and the figure", $"{Describe(area)} {Describe([figure])}");
            }
        }
    }

    /// <summary>The lane's tags that can be seen now, each by its text.</summary>
    private static List<(string Name, List<Rect> Area)> Tags()
    {
        var lane = Screen.Node.Part("Barrage");
        var tags = new List<(string, List<Rect>)>();
        if (lane.Get<UiGroup>().Alpha <= 0)
        {
            return tags;
        }

        foreach (var tag in lane["Tags"].Children.Where(tag => tag.IsRunning && tag.Get<UiGroup>().Alpha > 0))
        {
            if (OnScreen(UiFootprint.Pieces(tag)) is { } area)
            {
                tags.Add(($"tag \"{string.Join(' ', tag.AllBelow<UiText>().Select(text => text.Text))}\" {tags.Count}", area));
            }
        }

        return tags;
    }

    /// <summary>The parts of the screen that are drawn now, the boss's bar, a finished task's toast and the points that float up.</summary>
    private static List<(string Name, List<Rect> Area)> Shown()
    {
        var shown = new List<(string, List<Rect>)>();
        foreach (var part in Parts)
        {
            var pieces = part.SelectMany(name => UiFootprint.Pieces(Screen.Node.Part(name))).ToList();
            if (OnScreen(pieces) is { } area)
            {
                shown.Add((part[0], area));
            }
        }

        foreach (var boss in Stage.FindAll<BossUI>())
        {
            if (OnScreen(UiFootprint.Pieces(boss.Node["Plate"])) is { } area)
            {
                shown.Add(("BossUI", area));
            }
        }

        // The toast's cup is left out: it flies from the middle of the top edge to the toast, and crosses the score on its way.
        foreach (var toast in Stage.FindAll<TaskUI>())
        {
            if (OnScreen(UiFootprint.Pieces(toast.bg.Node)) is { } area)
            {
                shown.Add(("TaskUI", area));
            }
        }

        foreach (var (points, index) in Stage.FindAll<AddPointsUI>().Select((points, index) => (points, index)))
        {
            if (OnScreen(UiFootprint.Pieces(points.Node)) is { } area)
            {
                shown.Add(($"points {index}", area));
            }
        }

        return shown;
    }

    /// <summary>What of the pieces lies within the picture; null when nothing does.</summary>
    private static List<Rect>? OnScreen(IEnumerable<Rect> pieces)
    {
        var screen = new Rect(0, 0, Viewport.Width, Viewport.Height);
        var inside = pieces.Where(screen.Overlaps)
            .Select(piece => Rect.Between(Vec2.Max(piece.Min, screen.Min), Vec2.Min(piece.Max, screen.Max)))
            .Where(piece => piece is { Width: > 0, Height: > 0 })
            .ToList();
        return inside.Count > 0 ? inside : null;
    }

    private static Rect? FigureArea()
    {
        Rect? around = null;
        foreach (var visual in Round.playerTrans.AllBelow<Visual>().Where(visual => visual is SpriteView or SkinView))
        {
            var world = visual.WorldBounds;
            var area = Rect.Between(Camera.Main!.ToScreen(world.Min), Camera.Main.ToScreen(world.Max));
            around = around?.Union(area) ?? area;
        }

        return around;
    }

    private static bool Covers(List<Rect> one, List<Rect> other) => one.Exists(a => other.Exists(b => Covers(a, b)));

    // Edges that meet, or antialiased rims a pixel deep, are not one thing drawn over another.
    private static bool Covers(Rect a, Rect b) =>
        MathF.Min(a.Right, b.Right) - MathF.Max(a.Left, b.Left) > 1 && MathF.Min(a.Top, b.Top) - MathF.Max(a.Bottom, b.Bottom) > 1;

    private static string Describe(List<Rect> pieces)
    {
        var around = pieces.Aggregate((a, b) => a.Union(b));
        return $"({around.Left:0}..{around.Right:0}, {around.Bottom:0}..{around.Top:0})";
    }
}
