namespace Tumblebones.Dev;

/// <summary>
/// Each map with the ways that the figure takes through it: jumps from the weakest (blue) to the strongest (red), and a
/// ride in a shopping cart (black). What each try came to goes to the error output.
/// </summary>
public sealed class RouteShots : IShotSet
{
    private const int Width = 2000;
    private const float LongestTry = 90;
    private const float LineWidth = 0.18f;

    private static readonly float[] Charges = [0, 0.2f, 0.4f, 0.6f, 0.8f, 1];

    public IEnumerable<Shot> Shots() => MapPictures.SceneNames.Select(scene => new Shot($"routes/{scene}", driver =>
    {
        var routes = Charges
            .Select(charge => (Colour.Lerp(new(0, 0.3f, 1), new(1, 0, 0.2f), charge), Route(driver, scene, charge)))
            .Append((Colour.Black, Route(driver, scene, 1, VehicleType.ShoppingCart)));
        var lines = new Node("Routes");
        foreach (var (colour, points) in routes)
        {
            lines.Line(colour, LineWidth, points).Line(colour, 5 * LineWidth, points[^1]);
        }

        return MapPictures.Whole(scene, Width, lines);
    }));

    /// <summary>Starts a try as the charge button does, but with an exact charge.</summary>
    public static void Depart(float charge)
    {
        var button = Stage.Find<ChargeButton>()!;
        button.onDown?.Invoke();
        button.onUp?.Invoke(charge);
    }

    private static Vec2[] Route(GameDriver driver, string scene, float charge, VehicleType vehicle = VehicleType.None)
    {
        driver.Restart();
        driver.BootInto(scene);
        driver.Step();
        var round = GameplayManager.instance;
        round.SetPosture(CharacterType.Programmer, vehicle, 0, isRecord: true, isCameraTrack: true);
        driver.Play(0.5f);
        var (points, hits, stats) = (new List<Vec2>(), new List<SceneObjectType>(), round.playerGameData);
        round.onTriggerSceneObject += hits.Add;
        Depart(charge);
        driver.WaitUntil(() => round.isActiva);
        driver.TryWaitUntil(() =>
        {
            points.AddRange(round.isActiva ? [round.playerTrans.Position] : []);
            return !round.isActiva;
        }, LongestTry);

        var tally = string.Join(", ", hits.CountBy(hit => hit).Select(count => $"{count.Key} {count.Value}"));
        Console.Error.WriteLine($"{scene} {vehicle} {charge}: {points.Count / Clock.FramesPerSecond} s, "
            + $"score {stats.totalScore}, {stats.fractureTimes} fractures, height {points.Max(point => point.Y):0}; {tally}");
        return [.. points];
    }
}
