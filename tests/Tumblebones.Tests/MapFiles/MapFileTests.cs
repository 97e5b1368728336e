/*
 * Pins the bytes of a map file and what reading does with files that are damaged, oversized or
 * made by hand. Most tests start from a sound SampleMap, change one thing and send it through
 * MapFile or MapFileUtillity, which must refuse it or give back something usable. The layout is
 * built independently from Int, Floats, Text and Block, so an error shared by writer and reader
 * still shows. The thumbnail tests look at the size of the sprite, which tells a shown picture
 * from the blank one.
 */
using System.Text;

namespace Tumblebones.Tests.MapFiles;

public sealed class MapFileTests : EngineTest
{
    /// <summary>
    /// Each entry breaks one rule in a sound map, and its key names the case, so a new rule needs
    /// just a new entry. The scale of -300 shows that size is judged without its sign. Adding
    /// MaxSceneObjects copies passes the limit because the sample already holds an object.
    /// </summary>
    private static readonly Dictionary<string, Action<MapFile>> Spoilers = new()
    {
        ["theme without an editor"] = map => map.Header.mapType = MapType.Display,
        ["theme that does not exist"] = map => map.Header.mapType = (MapType)999,
        ["path as file name"] = map => map.Header.mapFileName = "../../save",
        ["marker at infinity"] = map => map.Header.vehiclePos = new Vec2(float.PositiveInfinity, 0),
        ["unknown shape"] = map => map.Shapes[0] = map.Shapes[0] with { Name = "Nothing" },
        ["name of another block"] = map => map.SceneObjects[0] = map.SceneObjects[0] with { Name = "SampleBlock" },
        ["path as template name"] = map => map.Ornaments[1] = map.Ornaments[1] with { Name = "../Shape/SampleBlock" },
        ["not in the palette"] = map => map.SceneObjects[0] = map.SceneObjects[0] with { Name = "SampleProjectile" },
        ["setting that is no number"] = map => SetSettings(map, SampleMap.Settings(float.NaN, SampleMap.Pose)),
        ["setting cut short"] = map => SetSettings(map, SampleMap.Settings(1, SampleMap.Pose)[..^1]),
        ["scale of 0"] = map => map.Shapes[0] = map.Shapes[0] with { Transform = default },
        ["giant object"] = map => map.SceneObjects[0] =
            map.SceneObjects[0] with { Transform = SampleMap.Pose with { Scale = new Vec3(-300, 1, 1) } },
        ["size that is no number"] = map => map.Ornaments[0] = map.Ornaments[0] with { DrawSize = new Vec2(float.NaN, 1) },
        ["huge size"] = map => map.Ornaments[0] = map.Ornaments[0] with { DrawSize = new Vec2(1e9f, 1) },
        ["missing size"] = map => map.Ornaments.Add(map.Ornaments[0] with { DrawSize = null }),
        ["too many objects"] = map =>
            map.SceneObjects.AddRange(Enumerable.Repeat(map.SceneObjects[0], MapRecords.MaxSceneObjects)),
    };

    /// <summary>
    /// The records of the sample maps name these templates, so they have to be in the library
    /// before a map is read.
    /// </summary>
    public MapFileTests() => SampleMap.AddTemplates();

    /// <summary>
    /// Hands out the keys alone; the test looks up the action by its name.
    /// </summary>
    public static TheoryData<string> Spoiled => [.. Spoilers.Keys];

    [Fact]
    public void The_layout_is_kept_to_the_byte()
    {
        // Position, angles and scale, three floats each; the negative scale must survive as well.
        byte[] pose = [.. Floats(1, 2, 3), .. Floats(0, 180, 270), .. Floats(-1, 2, 1)];
        byte[] header =
        [
            .. Text("地图 A&B=1%"), .. Text("100"), .. Floats(1), .. Int(0), .. Floats(0, 0, 1, 1, -5.5f, 0, 1, 1), 1,
            .. Text("id"), .. Text("Ann"), .. Text("Null"), .. Text("path"), .. Text("77"), .. Int(3), .. Int(2), .. Int(1),
        ];
        // Five blocks in a fixed order: header, thumbnail, shapes, scene objects and ornaments. No
        // count is written, so records run to the end of their block. An object's settings have a
        // block of their own, and the sliced ornament alone carries a size, here 4 by 5.
        byte[] expected =
        [
            .. Block(header),
            .. Block([1, 2, 3]),
            .. Block([.. Text("SampleBlock"), .. pose]),
            .. Block([.. Text("SampleObject"), .. pose, .. Block([.. Floats(1.5f), .. Int(2), .. pose])]),
            .. Block([.. Text("SampleSliced"), .. pose, .. Floats(4, 5), .. Text("SamplePlain"), .. pose]),
        ];
        var map = SampleMap.Make();
        (map.Header.isUploaded, map.Header.mapId, map.Header.mapjson) = (true, "id", "path");
        (map.Header.author, map.Header.kpaccount, map.Header.join, map.Header.like, map.Header.bad) = ("Ann", "77", 3, 2, 1);

        Assert.Equal(expected, map.ToBytes());
        Assert.Equal(expected, MapFile.Read(expected).ToBytes());

        // A later version may add to the header and to the end.
        byte[] longer = [.. Block([.. header, 9, 9]), .. expected[(4 + header.Length)..], 7];
        // The unknown 9, 9 and 7 are skipped in reading and so are gone when the map is written
        // again.
        Assert.Equal(expected, MapFile.Read(longer).ToBytes());
        // WithHeader exchanges the header's block, dropping its 9, 9, but copies all that follows,
        // so the 7 stays.
        Assert.Equal([.. expected, 7], MapFile.WithHeader(longer, map.Header));
    }

    [Theory]
    [MemberData(nameof(Spoiled))]
    public void A_file_that_the_game_cannot_make_is_refused(string spoiler)
    {
        var map = SampleMap.Make();
        Spoilers[spoiler](map);

        // A spoiled map is still written out, so the bytes get as far as Read, which must refuse
        // them.
        Assert.Throws<MapFileException>(() => MapFile.Read(map.ToBytes()));
    }

    /// <summary>Each text of the header, 3 MB long, is cut to what screens show, and the map still opens.</summary>
    [Theory]
    [InlineData("x", 3 << 20, 256)]
    [InlineData("地", 1 << 20, 256)]
    [InlineData("x", 256, 256)]
    [InlineData("\u0301", 3 << 19, 256)]
    [InlineData("x", 255, 255, "e\u0301")]
    [InlineData("x", 255, 255, "😀")]
    public void Every_text_of_a_header_is_cut_to_what_screens_show_at_a_letters_end(string part, int count, int kept, string end = "")
    {
        // With 255 x and then an e with its accent, a cut at 256 would part the accent from its
        // letter, so 255 are kept; the emoji is two chars and goes the same way. A text of nothing
        // but accents has no letter's end to offer and is cut at 256 all the same.
        var text = string.Concat(Enumerable.Repeat(part, count)) + end;
        var header = new EditorMapData { mapName = text, mapFileName = text, mapId = text, author = text };
        (header.creationTime, header.mapjson, header.kpaccount) = (text, text, text);

        var read = new EditorMapData(header.Serialize());
        string[] texts = [read.mapName, read.mapFileName!, read.mapId!, read.author, read.creationTime, read.mapjson, read.kpaccount];
        Assert.All(texts, field => Assert.Equal(text[..kept], field));

        var map = SampleMap.Make(name: text);
        // The count of scene objects shows that the blocks behind the overlong header are still
        // found.
        Assert.Equal((text[..kept], map.SceneObjects.Count), (MapFile.Read(map.ToBytes()).Header.mapName, map.SceneObjects.Count));
    }

    [Fact]
    public void Every_truncated_file_is_refused_and_every_mutated_one_is_refused_or_sound()
    {
        var sound = SampleMap.Make().ToBytes();
        // Tries each length from 0 to one byte short of the whole.
        Assert.All(
            Enumerable.Range(0, sound.Length), length => Assert.Throws<MapFileException>(() => MapFile.Read(sound[..length])));

        // The fixed seed makes the same mutations on each run, so a failure can be repeated.
        var random = new Random(1);
        var accepted = 0;
        for (var i = 0; i < 10_000; i++)
        {
            // SaveMap gives null for a refused file and otherwise the header, whose file name
            // leads back to what was stored.
            if (MapFileUtillity.SaveMap(Mutate(sound, random), MapDataType.Newest) is { } header)
            {
                accepted++;
                var map = MapFileUtillity.ReadMap(header.mapFileName, MapDataType.Newest);
                var poses = map.Shapes.Concat(map.SceneObjects).Concat(map.Ornaments).Select(record => record.Transform);
                Assert.All(poses, pose => Assert.True(pose.Position.IsFinite && pose.Angles.IsFinite && pose.Scale.IsFinite));
                foreach (var record in map.SceneObjects)
                {
                    // Settings that passed the check are put into a fresh copy of their template,
                    // and must do so without throwing.
                    var made = Library.Template(MapContent.SceneObjectFolder + record.Name).Copy();
                    made.Get<ISceneEditPreservable>().SetPreservedData(record.PreservedData);
                }
            }
        }

        // Were nearly all files refused or nearly all accepted, the loop would prove little, so
        // both have to happen often.
        Assert.InRange(accepted, 500, 9500);
        // A mutated file name must not lead out of the maps' folder or, as the next line checks,
        // make folders in it.
        Assert.Equal(["NewestMap"], Directory.GetFileSystemEntries(Device.DataFolder).Select(Path.GetFileName));
        Assert.Empty(Directory.GetDirectories(MapFileUtillity.GetDirPath(MapDataType.Newest)));
    }

    [Fact]
    public void A_thumbnail_that_is_rubbish_or_huge_shows_a_blank_picture()
    {
        static byte[] Jpeg(int width, int height) => Renderer.Capture(new Rect(0, 0, 1, 1), width, height, Colour.White).ToJpeg();
        static byte[] FileWith(byte[] jpeg) => new MapFile(new EditorMapData()) { Thumbnail = jpeg }.ToBytes();
        static Vec2 Shown(byte[] jpeg) => MapFileUtillity.GetMapSprite(FileWith(jpeg), MapDataType.Own).ArtSize;

        // A good picture keeps its own 30 by 20, so 450 by 300 below can only be the blank one.
        Assert.Equal(new Vec2(30, 20), Shown(Jpeg(30, 20)));
        // In turn: no bytes, bytes that are no picture, a picture cut short and one that is too
        // wide.
        Assert.All(
            [[], [1, 2, 3], Jpeg(30, 20)[..40], Jpeg(3000, 20)], (byte[] jpeg) => Assert.Equal(new Vec2(450, 300), Shown(jpeg)));
        Assert.Equal(new Vec2(450, 300), MapFileUtillity.GetMapSprite("missing", MapDataType.Own).ArtSize);
    }

    /// <summary>
    /// A picture is weighed by what it costs to decode, pixels times passes, and one beyond the bound is blank: the game's own
    /// kind and any plain picture of the accepted size still show, shrunk to the game's own size.
    /// </summary>
    [Theory]
    [InlineData(900, 900, 16, true, 450, 300)]
    [InlineData(900, 900, 16, false, 300, 300)]
    [InlineData(900, 900, 8, true, 300, 300)]
    [InlineData(900, 450, 8, false, 450, 225)]
    [InlineData(300, 200, 16, true, 300, 200)]
    public void A_thumbnail_that_costs_too_much_to_decode_shows_a_blank_picture(
        int width, int height, int bits, bool isInterlaced, int shownWidth, int shownHeight)
    {
        // The square of 900 would shrink to 300 by 300, so 450 by 300 in the first case means the
        // blank. It takes 16 bits and interlacing together to be refused at that size: either
        // alone still shows, and so does 300 by 200 with both, which is not enlarged either.
        var png = PngFile.Make(width, height, bits, isInterlaced, (200, 30, 30));
        var sprite = MapFileUtillity.GetMapSprite(new MapFile(new EditorMapData()) { Thumbnail = png }.ToBytes(), MapDataType.Own);

        Assert.Equal(new Vec2(shownWidth, shownHeight), sprite.ArtSize);
    }

    [Fact]
    public void A_thumbnail_is_centred_and_begins_three_units_below_the_map()
    {
        var quadrant = Sprite.Parse("quadrant", """
            <svg xmlns="http://www.w3.org/2000/svg" viewBox="0 0 800 800"><rect width="800" height="800" fill="red"/></svg>
            """);
        // The red square's upper left corner lies at the bottom of the map, in the middle of its
        // width.
        Stage.Add(new Node("Below the map, on the right").At(0, -20).Add<SpriteView>(view => view.sprite = quadrant));

        using var picture = Picture.Decode(MapThumbnail.Capture(mapBottom: -20, maxZoom: 15))!;

        Assert.Equal((450, 300), (picture.Width, picture.Height));
        // Only the first spot is red, which puts the corner between 220 and 230 across, around the
        // middle at 225, and between 25 and 35 up, around 30: three units of 10 pixels.
        Colour[] aroundItsCorner = [picture[230, 25], picture[220, 25], picture[230, 35]];
        Assert.Equal([true, false, false], aroundItsCorner.Select(colour => colour.R > 0.7f));
    }

    private static void SetSettings(MapFile map, byte[] data) =>
        map.SceneObjects[0] = map.SceneObjects[0] with { PreservedData = data };

    private static byte[] Mutate(byte[] sound, Random random)
    {
        // Each entry is four bytes long, the size of an int or a float, so it can overwrite a
        // number without shifting what follows.
        byte[][] nasty =
            [Int(-1), Int(int.MaxValue), Int(int.MinValue), Int(0), Floats(float.NaN), Floats(1e38f), "../."u8.ToArray()];
        var bytes = sound.ToList();
        for (var edits = random.Next(1, 4); edits > 0; edits--)
        {
            // Stays far enough from the end for the removal of up to four bytes to fit.
            var at = random.Next(bytes.Count - 4);
            // Of eight draws one removes one to four bytes, one inserts a byte, three overwrite a
            // byte and three overwrite four bytes with a nasty value. The first two shift all that
            // follows, so lengths no longer agree with their blocks.
            var (removed, added) = random.Next(8) switch
            {
                0 => (random.Next(1, 5), []),
                1 => (0, [(byte)random.Next(256)]),
                2 or 3 or 4 => (1, [(byte)random.Next(256)]),
                _ => (4, nasty[random.Next(nasty.Length)]),
            };
            bytes.RemoveRange(at, removed);
            bytes.InsertRange(at, added);
        }

        return [.. bytes];
    }

    private static byte[] Int(int value) => BitConverter.GetBytes(value);

    private static byte[] Floats(params float[] values) => [.. values.SelectMany(BitConverter.GetBytes)];

    /// <summary>
    /// The length counts bytes and not characters, so the text 地图 is the int 6 and then six bytes.
    /// </summary>
    private static byte[] Block(byte[] body) => [.. Int(body.Length), .. body];

    private static byte[] Text(string text) => Block(Encoding.UTF8.GetBytes(text));
}
