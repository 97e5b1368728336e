namespace Tumblebones.Tests.Round;

/// <summary>Objects heaped on one spot hit the figure many times a second, for as long as it stays among them.</summary>
public sealed class HeapedHitsTests : EngineTest
{
    private const int Rings = 6;
    private const float PlaySeconds = 12;

    // The lane's tags on their way in and out, and the places about the figure.
    private const int MovingTags = 10;
    private const int MostNumbers = 14;

    /// <summary>For effects, sounds and whatever else a hit makes, each held to what a screen shows.</summary>
    private const int MostNewNodes = 1000;

    private static readonly Vec2 Spot = new(30, 14);

    [Fact]
    public void A_figure_held_among_heaped_trains_keeps_what_the_screen_holds_from_growing_with_the_hits()
    {
        DownloadedMap.Open(Driver, DownloadedMap.Keep("trains", [.. Enumerable.Repeat(FastestRing(), Rings)]));
        Driver.Charge();
        var hits = 0;
        Round.onTriggerSceneObject += _ => hits++;
        var lane = BarrageTool.singleton!;
        var (atCharge, mostNodes, mostTags, mostNumbers) = (Nodes(), 0, 0, 0);
        for (var frame = 0; frame < PlaySeconds * 60 && Round.isActiva; frame++)
        {
            // Where the outer trains pass, so that each pass strikes it again.
            Round.playerTrans.Position = Spot + new Vec2(0, -11);
            Driver.Step();
            mostNodes = Math.Max(mostNodes, Nodes());
            mostTags = Math.Max(mostTags, lane._parent.Children.Count);
            mostNumbers = Math.Max(mostNumbers, Stage.FindAll<AddPointsUI>(includeInactive: true).Count);
        }

        // What a frame does outside physics walks these, so they must not grow with the hits.
        Assert.InRange(hits, 60, int.MaxValue);
        Assert.InRange(mostTags, 1, BarrageTool.MostWaiting + MovingTags);
        Assert.InRange(mostNumbers, 0, MostNumbers);
        Assert.InRange(mostNodes - atCharge, 0, MostNewNodes);
    }

    private static int Nodes() => Stage.Roots.Sum(root => root.Tree().Count());

    /// <summary>A pair of trains at the top of every slider.</summary>
    private static MapObjectRecord FastestRing()
    {
        using var bytes = new MemoryStream();
        using (var writer = new BinaryWriter(bytes))
        {
            foreach (var item in SceneEditorAttributeItem.AllOf(typeof(SuspensionTrainRing)))
            {
                writer.Write(((SceneEditorFloatAttribute)item.mark).Max);
            }
        }

        return new("SuspensionTrain", new(new Vec3(Spot.X, Spot.Y, 0), Vec3.Zero, Vec3.One)) { PreservedData = bytes.ToArray() };
    }
}
