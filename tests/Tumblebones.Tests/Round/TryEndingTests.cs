namespace Tumblebones.Tests.Round;

/// <summary>Downloaded maps and rides on which a try would never come to rest, played through the real screen.</summary>
public sealed class TryEndingTests : EngineTest
{
    // A try on an empty map lands the figure here, rolling.
    private const float Landing = 30;
    private const float Ground = 2;

    public static TheoryData<string, float, float, bool> Loops => new()
    {
        // Each exit lies on the next entrance and the last on the first: the figure would be passed round for ever.
        { "ring", 5, 0, false },

        // Each exit lies high above the next entrance, so the figure falls from door to door for ever.
        { "tower", 8, 20, true },
    };

    public static TheoryData<VehicleType> Vehicles => [.. Enum.GetValues<VehicleType>().Except([VehicleType.None])];

    [Theory]
    [MemberData(nameof(Loops))]
    public void A_loop_of_doorways_ends_its_try_with_the_end_screen(string loop, float gap, float rise, bool lastsTheLongestTry)
    {
        var doors = Enumerable.Range(0, 6).Select(i => Door(Landing + i * gap, Landing + (i + 1) % 6 * gap, rise));
        var file = Keep(loop, [.. doors]);

        var outcome = LoadMapVerb.Load(Driver, file);

        Assert.Equal(new(file, true, null, true, 0), outcome);
        Assert.IsType<EditorGameEndUI>(UIManager.instance.curNormalUI);
        Assert.Equal(lastsTheLongestTry, Round.gameplayUI.isOverdue);
    }

    [Fact]
    public void A_row_of_bouncers_that_keeps_the_figure_in_the_air_ends_its_try_once_it_has_lasted_the_longest()
    {
        var bouncers = Enumerable.Range(0, 20).Select(i => new MapObjectRecord("ReboundObject", At(Landing + i * 6 - 60, Ground)));
        var file = Keep("bouncers", [.. bouncers]);

        Assert.True(LoadMapVerb.Load(Driver, file).Ended);
        Assert.True(Round.gameplayUI.isOverdue);
        Assert.IsType<EditorGameEndUI>(UIManager.instance.curNormalUI);
    }

    [Theory]
    [MemberData(nameof(Vehicles))]
    public void A_ride_started_with_no_charge_stands_still_and_its_try_ends_by_itself(VehicleType type)
    {
        var bytes = File.ReadAllBytes(Keep("flat", []));
        var header = MapFileUtillity.SaveMap(bytes, MapFile.Read(bytes).Header, MapDataType.Newest)!;
        Driver.BootIntoEmptyScene();
        Driver.OpenMap(EditorManager.EditorType.DownloadedMap, MapDataType.Newest, header);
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

    private static TransformRecord At(float x, float y) => new(new Vec3(x, y, 0), Vec3.Zero, Vec3.One);

    private static MapObjectRecord Door(float x, float exitX, float rise) =>
        new("Doorway", At(x, Ground)) { PreservedData = At(exitX, Ground + rise).ToBytes() };

    /// <summary>Writes a map as a download would bring it.</summary>
    private static string Keep(string name, List<MapObjectRecord> objects)
    {
        var header = EditorMapData.ForNewMap(MapType.City);
        (header.mapFileName, header.mapName) = (name, name);
        var file = Path.Combine(Device.DataFolder, name + MapFile.Extension);
        File.WriteAllBytes(file, new MapFile(header) { SceneObjects = objects }.ToBytes());
        return file;
    }
}
