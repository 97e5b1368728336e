/*
 * Works the map folders on a real disk: which names are accepted, how maps are listed and named,
 * and what is left after a failed change. Each test gets the sample templates and the folders from
 * the constructor, then compares the answers of MapFileUtillity with the files themselves. A
 * refusal is told by false or null, except by GetMapData, which throws.
 */
using static Tumblebones.Game.MapDataType;
using static Tumblebones.Game.MapFileUtillity;

namespace Tumblebones.Tests.MapFiles;

public sealed class MapFolderTests : EngineTest
{
    public MapFolderTests()
    {
        SampleMap.AddTemplates();
        CreateDirectory();
    }

    [Theory]
    [InlineData("../outside")]
    [InlineData(@"..\outside")]
    [InlineData("sub/../../outside")]
    [InlineData("C:outside")]
    [InlineData("nul")]
    [InlineData("a\0b")]
    [InlineData("")]
    [InlineData(null)]
    public void Only_a_plain_name_is_read_written_or_deleted(string? name)
    {
        var outside = Path.Combine(Device.DataFolder, "outside.map");
        var original = SampleMap.Make().ToBytes();
        File.WriteAllBytes(outside, original);
        var map = SampleMap.Make(name!);

        // The first call takes the name from the bytes, the second from the header beside sound
        // bytes. The second runs only when the first gave null, so both must refuse.
        Assert.Null(SaveMap(map.ToBytes(), Own) ?? SaveMap(original, map.Header, Own));
        // Each call runs only if those before it gave false, so a pass means that all were tried
        // and refused.
        Assert.False(SaveMap(name, [1], Own) || SetEditorMapData(map.Header, Own) || CopyMap(name, Own, Download));
        Assert.False(Exist(name, Own) || DeleteMap(name, Own));
        Assert.Throws<MapFileException>(() => GetMapData(name, Own));

        Assert.Equal([outside], Directory.GetFiles(Device.DataFolder, "*", SearchOption.AllDirectories));
        Assert.Equal(original, File.ReadAllBytes(outside));
    }

    [Fact]
    public void The_list_is_newest_first_whatever_is_saved_again_and_damaged_files_hide_nothing()
    {
        string[] newestFirst = ["b", "damaged", "c", "a"];
        foreach (var (age, name) in newestFirst.Index())
        {
            SaveMap(name, name == "damaged" ? [255, 255, 255, 127, 0] : SampleMap.Make("as it calls itself").ToBytes(), Own);
            // Creation times are set by hand, from 9 January for b down to 6 January for a, since
            // files made in quick succession could not be told apart.
            File.SetCreationTimeUtc(GetMapPath(name, Own), new DateTime(2020, 1, 9 - age));
        }

        File.WriteAllText(GetDirPath(Own) + "a.map.tmp", "");
        // Saving a again must not move it to the front, nor may the leftover .tmp file be listed.
        Assert.True(SaveMap("a", SampleMap.Make().ToBytes(), Own));
        Assert.True(SetEditorMapData(SampleMap.Make("c", "renamed").Header, Own));

        Assert.Equal(newestFirst, GetAllMapFileName(Own));
        // The damaged file is missing here but not among the names. The headers carry the names of
        // their files, whatever the maps call themselves.
        Assert.Equal(["b", "c", "a"], GetAllEditorMapData(Own).Select(header => header.mapFileName));
        Assert.Equal(SampleMap.Make("c", "renamed").ToBytes(), GetMapData("c", Own));
    }

    [Fact]
    public void New_maps_of_one_millisecond_get_different_names()
    {
        Clock.Calendar = () => DateTime.UnixEpoch.AddMilliseconds(5000);
        // 5001 is taken on disk and 5000 was only handed out, with no file made, yet the second
        // call must avoid both.
        SaveMap("5001", [1], Own);

        Assert.Equal(("5000", "5002"), (GetFileNameByDate(), GetFileNameByDate()));
    }

    [Fact]
    public void A_failed_change_says_so_and_keeps_what_was_there()
    {
        var map = SampleMap.Make();
        SaveMap(map.ToBytes(), Own);
        // A folder in the place of the temporary file makes the writing fail before the map itself
        // is touched.
        Directory.CreateDirectory(GetMapPath("100", Own) + ".tmp");

        Assert.False(SaveMap("100", [1], Own));
        Assert.Equal(map.ToBytes(), GetMapData("100", Own));
        // There is no such map in Newest, and changing its header must not create one.
        Assert.False(SetEditorMapData(map.Header, Newest));
        Assert.Equal(0, GetMapCount(Newest));
    }

    [Fact]
    public void A_kept_copy_is_never_overwritten_and_outlasts_its_list()
    {
        SaveMap(SampleMap.Make(name: "first").ToBytes(), Newest);
        CopyMap("100", Newest, Download);
        SaveMap(SampleMap.Make(name: "second").ToBytes(), Newest);
        // The copy from the first round is already there under the same name, so this one must
        // leave it as it is.
        CopyMap("100", Newest, Download);
        ClearDirectory(Newest);

        Assert.Equal("first", GetMapName("100", Download));
        Assert.Empty(Directory.GetFiles(GetDirPath(Newest)));
    }
}
