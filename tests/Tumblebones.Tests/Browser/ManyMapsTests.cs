/*
 * Fills a folder or the fake server's list with 100 to 160 maps, scrolls through them and measures
 * the work. Each map's picture has a colour computed from the number in its name, so a captured
 * pixel tells whether a card shows its own map. Watch wraps a stretch of play and bounds the
 * pictures decoded and held. The counters on MapThumbnail run on from one test to the next, so
 * decodes are measured as a difference from an earlier reading.
 */
namespace Tumblebones.Tests.Browser;

/// <summary>Folders of more maps than a screen shows: the browser reads and decodes only what its cards in view need.</summary>
public sealed class ManyMapsTests : BrowserTest
{
    /// <summary>Every tenth file is damaged.</summary>
    private const int Maps = 160;

    /// <summary>Pictures held beyond those of the cards in view.</summary>
    private const int Spare = 100;

    /// <summary>
    /// The limit for one drawn frame; Watch multiplies it by the number of frames that passed.
    /// </summary>
    private const int DecodesPerFrame = 2;

    public static TheoryData<MapDataType> Folders => [MapDataType.Own, MapDataType.Download, MapDataType.Hottest];

    [Theory]
    [MemberData(nameof(Folders))]
    public void A_big_folder_costs_each_frame_a_few_pictures_and_scrolled_cards_show_their_own_map(MapDataType folder)
    {
        // Three digits make text order the same as number order, and int.Parse gets the index back
        // from the name.
        var names = Enumerable.Range(0, Maps).Select(index => $"{index:D3}").ToArray();
        if (folder == MapDataType.Hottest)
        {
            // A server list holds no more than a hundred, and its files are all sound.
            names = names[..100];
            Array.ForEach(names, name => Files[name] = Painted(name));
        }

        Driver.EnterBrowser(() => Array.ForEach(names, name => Write(folder, name)));
        // Indexes 9, 19, 29 and so on are the damaged files, so 160 maps leave 144 that may
        // appear.
        var sound = folder == MapDataType.Hottest ? names : [.. names.Where((_, index) => index % 10 != 9)];
        Watch(() => Driver.OpenTab(folder));
        Watch(() => Driver.WaitUntil(() => Cards.Order().SequenceEqual(sound), what: "the whole list"));
        if (folder != MapDataType.Hottest)
        {
            // For folders on disk the display order must be that of GetAllMapFileName with the
            // damaged files left out. The check above sorts first and so says nothing about order.
            Assert.Equal(MapFileUtillity.GetAllMapFileName(folder).Where(sound.Contains), Cards);
        }

        var centre = Driver.PointOn(Screen.scroll.Node);
        foreach (var way in new[] { 250f, 250, 600, -250 })
        {
            Watch(() => Driver.Drag(centre, centre + new Vec2(0, way)));
            // The list coasts on after a drag. Waiting for rest and for the pictures keeps the
            // colour check from reading a moving or empty card.
            Watch(() => Driver.WaitUntil(
                () => Screen.scroll.Velocity == Vec2.Zero && Screen.mapItems.All(card => card.thumbnail.Sprite is not null),
                what: "the cards at rest with their pictures"));
            AssertCardsShowTheirMaps();
        }

        var chosen = Screen.mapItems[Screen.mapItems.Count / 2];
        var chosenName = chosen.nameText.Text;
        // Guards the test itself: were the list still at its top, opening a card would not show
        // that scrolled cards lead to their own map.
        Assert.NotEqual(0, Array.IndexOf(Cards, Screen.mapItems[0].nameText.Text));
        Driver.OpenCard(chosen);
        Assert.Equal(chosenName, EditorManager.instance.editorMapData.mapName);
    }

    [Fact]
    public void A_list_scrolled_to_its_end_and_back_decodes_each_picture_once()
    {
        var names = Listed();
        // Read before the browser opens, so that the pictures of the first screen are counted too.
        var before = MapThumbnail.Decoded;
        Driver.EnterBrowser();
        Driver.WaitUntil(() => Cards.Order().SequenceEqual(names), what: "the whole list");

        // Stops at 0, 0.05, 0.1 and so on up to 1, then the same stops in reverse. They lie close
        // enough that each row comes into view at some stop.
        var steps = Enumerable.Range(0, 21).ToArray();
        foreach (var step in steps.Concat(steps.Reverse()))
        {
            Screen.scroll.Progress = step / 20f;
            Driver.Step();
            Driver.WaitUntil(() => Screen.mapItems.All(card => card.thumbnail.Sprite is not null), what: "the cards' pictures");
        }

        AssertCardsShowTheirMaps();
        // Fewer decodes would mean a picture that was never shown; more would mean one that was
        // dropped and decoded again on the way back.
        Assert.Equal(names.Length, MapThumbnail.Decoded - before);
    }

    [Fact]
    public void The_frames_that_catch_up_before_a_drawn_one_share_its_pictures()
    {
        var names = Listed();
        Driver.EnterBrowser();
        Driver.WaitUntil(() => Cards.Order().SequenceEqual(names), what: "the whole list");
        var (most, pictures) = (0, 0);
        // Each driver frame now runs four game frames, of which only the last ends a picture. The
        // limit of two is then checked over all four together; a separate allowance for each would
        // let eight through.
        Driver.Frame = () =>
        {
            var decoded = MapThumbnail.Decoded;
            foreach (var catchingUp in Enumerable.Range(0, 3))
            {
                Loop.RunFrame(endsPicture: false);
            }

            Loop.RunFrame();
            (most, pictures) = (Math.Max(most, MapThumbnail.Decoded - decoded), pictures + MapThumbnail.Decoded - decoded);
        };

        var centre = Driver.PointOn(Screen.scroll.Node);
        Driver.Drag(centre, centre + new Vec2(0, 600));
        Driver.WaitUntil(() => Screen.scroll.Velocity == Vec2.Zero && Screen.mapItems.All(card => card.thumbnail.Sprite is not null));

        // At least one decode proves that the drag brought new cards into view. The upper bound
        // rules out decoding one picture twice.
        Assert.InRange(pictures, 1, names.Length);
        Assert.InRange(most, 1, DecodesPerFrame);
    }

    /// <summary>A server's list of a hundred maps, each of a colour of its own.</summary>
    private string[] Listed()
    {
        var names = Enumerable.Range(0, 100).Select(index => $"{index:D3}").ToArray();
        Array.ForEach(names, name => Files[name] = Painted(name));
        return names;
    }

    /// <summary>Runs some frames and checks each one's cost: pictures decoded in it, and pictures held after it.</summary>
    private void Watch(Action frames)
    {
        // Ten frames may decode up to twenty pictures. Max keeps an allowance of one frame for an
        // action during which the frame counter does not move.
        var (frame, decoded) = (Clock.Frame, MapThumbnail.Decoded);
        frames();
        Assert.InRange(MapThumbnail.Decoded - decoded, 0, DecodesPerFrame * Math.Max(1, Clock.Frame - frame));
        Assert.InRange(MapThumbnail.Held, 0, Screen.mapItems.Count + Spare);
    }

    /// <summary>In view, in display order, a run of the list from the start of a row; each shows its own picture.</summary>
    private void AssertCardsShowTheirMaps()
    {
        var shown = Screen.mapItems.Select(card => card.nameText.Text).ToArray();
        // Cards is the whole list, and mapItems holds just the cards made for the view, so the
        // first card's name fixes where the run begins.
        var first = Array.IndexOf(Cards, shown[0]);
        Assert.Equal(Cards[first..(first + shown.Length)], shown);
        // Four cards make a row, so a run that starts at a row's edge has an index divisible by
        // four.
        Assert.Equal(0, first % 4);
        var places = Screen.mapItems.Select(card => card.Node.Get<UiRect>().ScreenRect.Centre).ToArray();
        // Y grows upwards, so the top row comes first, then left to right. Rounding keeps tiny
        // differences in height within a row from changing the order.
        Assert.Equal(places.OrderByDescending(place => MathF.Round(place.Y)).ThenBy(place => place.X), places);

        var picture = Driver.Capture();
        // A card may lie partly outside the scroll area, where its centre pixel would belong to
        // something else.
        var seenWhole = Screen.mapItems.Where(card => Screen.scroll.Rect.ScreenRect.Contains(card.thumbnail.Rect.ScreenRect.Centre)).ToList();
        Assert.InRange(seenWhole.Count, 8, 16);
        foreach (var card in seenWhole)
        {
            var (point, want) = (card.thumbnail.Rect.ScreenRect.Centre, ColourOf(card.nameText.Text));
            var seen = picture[(int)point.X, (int)point.Y];
            // Two different colours from ColourOf are at least a third apart in some channel, so
            // 0.2 over the three channels forgives JPEG loss but not another colour.
            Assert.True(
                MathF.Abs(seen.R - want.R) + MathF.Abs(seen.G - want.G) + MathF.Abs(seen.B - want.B) < 0.2f,
                $"{card.nameText.Text} shows {seen}, not {want}");
        }
    }

    private static void Write(MapDataType folder, string name)
    {
        if (folder == MapDataType.Hottest)
        {
            return;
        }

        Directory.CreateDirectory(MapFileUtillity.GetDirPath(folder));
        // A damaged map keeps just the first 30 bytes of a sound one.
        File.WriteAllBytes(MapFileUtillity.GetMapPath(name, folder), int.Parse(name) % 10 == 9 ? Painted(name)[..30] : Painted(name));
    }

    /// <summary>A map whose picture is of a colour of its own among any 64 in a row.</summary>
    private static byte[] Painted(string name)
    {
        var map = MapFile.Read(Map(name));
        map.Thumbnail = Renderer.Capture(new Rect(0, 0, 1, 1), 45, 30, ColourOf(name)).ToJpeg();
        return map.ToBytes();
    }

    private static Colour ColourOf(string name)
    {
        // The index is read as three base-four digits, one for each channel. Index 27 gives 3, 2
        // and 1, hence red 1, green 2/3 and blue 1/3. Index 64 has the colour of index 0 again.
        var index = int.Parse(name);
        return new Colour(index % 4 / 3f, index / 4 % 4 / 3f, index / 16 % 4 / 3f, 1);
    }
}
