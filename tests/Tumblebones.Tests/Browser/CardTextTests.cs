namespace Tumblebones.Tests.Browser;

/// <summary>Names that players in other languages, or hostile files, give their maps, on the browser's cards.</summary>
public sealed class CardTextTests : BrowserTest
{
    private static readonly string[] Names =
    [
        string.Concat(Enumerable.Repeat("我的地图名称", 8)),
        "Z\u0351\u0352\u0357\u0300\u0301\u0302a\u0307\u0308\u0309\u030A\u030B\u030C\u030D\u030El\u0310\u0311\u0312\u0316\u0317go",
        "one\ntwo\nthree\nfour\nfive",
        "zero\u200Bwidth\u200D\u2060\uFEFFhere",
        "שלום עולם",
        "مرحبا بالعالم",
    ];

    [Fact]
    public void A_name_stays_inside_its_box_whatever_the_script()
    {
        Driver.EnterBrowser(() =>
        {
            foreach (var (name, i) in Names.Select((name, i) => (name, i)))
            {
                Keep(MapDataType.Own, $"{i}");
                var map = MapFileUtillity.ReadMap($"{i}", MapDataType.Own);
                map.Header.mapName = name;
                Assert.True(MapFileUtillity.SaveMap($"{i}", map.ToBytes(), MapDataType.Own));
            }
        });
        Driver.OpenTab(MapDataType.Own);
        Driver.Play(0.5f);
        using var named = Driver.Capture();

        foreach (var card in Screen.mapItems.ToList())
        {
            var box = card.nameText.Rect.ScreenRect;
            Assert.True(box.Grown(1).Contains(card.nameText.InkedScreenRect.Min), card.nameText.Text);
            Assert.True(box.Grown(1).Contains(card.nameText.InkedScreenRect.Max), card.nameText.Text);

            // Within the card, which hides the moving sky behind it, what the name draws is all that changes when it goes; the
            // order of drawing moves other pixels by a step of rounding at most.
            var (name, face) = (card.nameText.Text, card.Node.Get<UiRect>()!.ScreenRect);
            card.nameText.Text = "";
            Driver.Step();
            using var blank = Driver.Capture();
            card.nameText.Text = name;
            var changed = Enumerable.Range(0, named.Width * named.Height)
                .Select(i => (X: i % named.Width, Y: i / named.Width))
                .Where(pixel => face.Contains(new Vec2(pixel.X + 0.5f, pixel.Y + 0.5f)))
                .Where(pixel => Differs(named[pixel.X, pixel.Y], blank[pixel.X, pixel.Y]))
                .ToList();
            Assert.NotEmpty(changed);
            Assert.All(changed, pixel => Assert.True(box.Grown(2).Contains(new Vec2(pixel.X + 0.5f, pixel.Y + 0.5f)), $"{name}: {pixel}"));
        }
    }

    [Fact]
    public void A_listed_map_with_huge_texts_in_its_header_is_kept_with_them_cut_and_opens()
    {
        // All of its texts as long as a map file can hold, but its file name, which is refused unless it is a plain one.
        var huge = new string('x', 500_000);
        var header = new EditorMapData { mapName = huge, mapFileName = "a", mapId = huge, author = huge, creationTime = huge };
        (header.mapjson, header.kpaccount, header.mapType, header.characterDir, header.vehicleDir) =
            (huge, huge, MapType.City, Vec2.One, Vec2.One);
        Files["a"] = new MapFile(header).ToBytes();
        var cut = huge[..OutsideText.MaxLength];

        Driver.EnterBrowser();
        Driver.WaitForWorker(() => Cards is [{ Length: > 0 }]);
        Assert.Equal([cut], Cards);
        Assert.Equal([cut], Stored(MapDataType.Hottest));
        Driver.OpenCard(Screen.mapItems[0]);
        Assert.Equal(cut, EditorManager.instance.editorMapData.mapName);
    }

    private static bool Differs(Colour a, Colour b) => MathF.Abs(a.R - b.R) + MathF.Abs(a.G - b.G) + MathF.Abs(a.B - b.B) > 0.05f;
}
