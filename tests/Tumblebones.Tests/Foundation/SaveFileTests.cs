/*
 * Pins down how GameSave, Preferences, SafeFile and LoadUtility bring the game's state to the disk
 * and back. Setters change GameSave in memory, while Save and AddInt ask for a write that runs
 * through LateWrites without holding up a frame. Because the file can lag behind, tests read it
 * through OnDisk, or call Flush first. Driver.Restart stands for closing the game and starting it
 * again, so what is read after it must have been stored. The rest damages files, breaks off writes
 * or plants links, and checks that no earlier content is lost.
 */
using System.Globalization;
using System.Xml.Linq;

namespace Tumblebones.Tests.Foundation;

public sealed class SaveFileTests : EngineTest
{
    private static XElement OnDisk
    {
        get
        {
            // Flush waits for writes already asked for but does not ask for one itself, so a value
            // that was only set stays absent from the result.
            GameSave.Flush();
            return XDocument.Load(GameSave.path).Root!;
        }
    }

    [Fact]
    public void SettersWaitForAWriteWhileCountersWriteAtOnce()
    {
        Assert.Equal(7, GameSave.GetInt("Coin", 7));
        GameSave.SetBool("Vibrate", false);
        // The root is still empty: GetInt returned its default of 7 without storing it, and
        // SetBool changed only memory.
        Assert.Empty(OnDisk.Elements());

        GameSave.GetNode("Women").SetAttribute("Use", "2");
        GameSave.SetBool("Women", true);
        // AddInt returns the new total, and its write carries the pending setters along, so
        // Vibrate and Women reach the file without a call to Save.
        Assert.Equal([1, 2], new[] { GameSave.AddInt("BirdHit", 1), GameSave.AddInt("BirdHit", 1) });
        Assert.Equal(
            ["<Vibrate>False</Vibrate>", "<Women Use=\"2\">True</Women>", "<BirdHit>2</BirdHit>"],
            OnDisk.Elements().Select(element => element.ToString()));
        // "True" is not a number, so the default comes back. Map_3 was never stored, yet GetNode
        // still returns a node that can be asked.
        Assert.Equal(9, GameSave.GetInt("Women", 9));
        Assert.Null(GameSave.GetNode("Map_3").GetAttribute("Score"));
    }

    [Fact]
    public void CountersOfPhysicsStepsReachTheFileInOrder()
    {
        Stage.Add(new Node("Counter").Add<StepCounter>());
        Driver.Play(2);
        var steps = GameSave.GetInt("Steps");

        Driver.Restart();

        // Without this bound the test would also pass if no step ran, as 0 equals 0.
        Assert.True(steps > 50);
        Assert.Equal(steps, GameSave.GetInt("Steps"));
    }

    [Fact]
    public void ALateWriteThatThrowsDoesNotCostTheNextSave()
    {
        GameSave.SetInt("Coin", 5);
        // The failing write is queued ahead of the save. Its exception must end up in
        // Driver.Faults and leave the writes behind it running.
        LateWrites.Add(() => throw new NotSupportedException());

        Assert.True(GameSave.Save());

        Assert.Equal("5", OnDisk.Element("Coin")?.Value);
        Assert.True(Driver.Faults.TryDequeue(out _));
    }

    [Fact]
    public void AFrameNeverWaitsForTheDiskButAChangeOfSceneAndAQuitDo()
    {
        Driver.BootIntoEmptyScene();
        using var disk = new ManualResetEventSlim();
        var isWritten = false;
        // Holds up the queue until the gate opens. Wait returns false after a minute, so a frame
        // that waited for the disk would leave isWritten false, and the check after the change of
        // scene would fail.
        LateWrites.Add(() => isWritten = disk.Wait(TimeSpan.FromMinutes(1)));

        for (var contact = 0; contact < 200; contact++)
        {
            GameSave.AddInt("TotalPlay", 1);
        }

        Data.UnlockMap(3);
        Loop.RunFrame();
        Assert.False(isWritten);

        // The gate opens from a pool thread, so LoadSceneAsync can meet a write that is still
        // under way and has to wait for it.
        ThreadPool.QueueUserWorkItem(_ => disk.Set());
        SceneManager.instance.LoadSceneAsync(SceneManager.MainTheme);
        Assert.True(isWritten);
        Data.UnlockMap(4);
        // This component asks for its write inside OnAppQuit, so the quit has to wait for writes
        // added while it runs as well as for earlier ones.
        var slowDisk = Stage.Add(new Node("Slow disk").Add<SlowDiskAtQuit>());
        Loop.Quit();

        // Read as it lies, without a wait of the test's own.
        var stored = XDocument.Load(GameSave.path).Root!;
        Assert.Equal(("200", true, true), (stored.Element("TotalPlay")?.Value, stored.Element("Map_3") != null, stored.Element("Map_4") != null));
        Assert.True(slowDisk.Get<SlowDiskAtQuit>().IsWritten, "The quit left a write that was asked for during it.");
    }

    [Fact]
    public void AChangeReachesTheDiskWithoutAFrameOrAQuit()
    {
        GameSave.AddInt("TotalPlay", 1);

        // Polls the file instead of calling Flush, which would hide a write that lands only when
        // someone waits for it.
        Assert.True(SpinWait.SpinUntil(() => File.Exists(GameSave.path) && File.ReadAllText(GameSave.path).Contains("<TotalPlay>1<"), TimeSpan.FromMinutes(1)));
    }

    /// <summary>
    /// German writes a decimal comma, Swedish can use a minus sign other than the hyphen, and Thai
    /// counts years in the Buddhist calendar, where 2031 is 2574.
    /// </summary>
    [Theory]
    [InlineData("de-DE")]
    [InlineData("sv-SE")]
    [InlineData("th-TH")]
    public void NumbersAndDatesIgnoreTheCulture(string culture)
    {
        CultureInfo.CurrentCulture = new CultureInfo(culture);
        Clock.Calendar = () => new DateTime(2031, 2, 3);
        GameSave.SetFloat("A", 0.5f);
        // Seven significant digits are kept, so 12345678 is stored as 1.234568E+07 and read back
        // as 12345680.
        GameSave.SetFloat("B", 12345678);
        GameSave.SetInt("C", -4);
        GameSave.SetString("D", GameSave.Today);
        GameSave.Save();

        Assert.Equal(["0.5", "1.234568E+07", "-4", "2031-02-03"], OnDisk.Elements().Select(element => element.Value));
        Assert.Equal((0.5f, 12345680f, -4), (GameSave.GetFloat("A"), GameSave.GetFloat("B"), GameSave.GetInt("C")));
    }

    /// <summary>
    /// The rows are a file cut off in mid-tag, an empty one, one with the wrong root, one nested a
    /// level deeper than a record with entries, and one nested 3000 deep. The last three are
    /// well-formed XML, so parsing alone does not reject them.
    /// </summary>
    public static TheoryData<string> Damaged =>
    [
        "<?xml version=\"1.0\"?><root><Coin>12</Co",
        "",
        "<recipes><Coin>12</Coin></recipes>",
        "<root><Coin>12</Coin><Ach_Play><v_1><v_2 /></v_1></Ach_Play></root>",
        $"<root><Coin>12</Coin>{string.Concat(Enumerable.Repeat("<a>", 3000))}{string.Concat(Enumerable.Repeat("</a>", 3000))}</root>",
    ];

    [Theory]
    [MemberData(nameof(Damaged))]
    public void ADamagedFileIsKeptAndTheGameStartsAfresh(string content)
    {
        File.WriteAllText(GameSave.path, content);
        // With this name taken, the damaged save must go to ".damaged2", and neither copy may
        // overwrite the other.
        File.WriteAllText(GameSave.path + ".damaged", "an earlier one");

        Driver.BootIntoEmptyScene();

        Assert.Equal(0, GameDataManager.instance.coin);
        Assert.Equal("True", OnDisk.Element("FirstEnter")?.Value);
        // The upper bound shows that nothing was carried over from the deeply nested row, whose
        // tags alone take 21,000 characters.
        Assert.InRange(new FileInfo(GameSave.path).Length, 1, 2000);
        Assert.Equal("an earlier one", File.ReadAllText(GameSave.path + ".damaged"));
        Assert.Equal(content, File.ReadAllText(GameSave.path + ".damaged2"));
    }

    [Fact]
    public void AWellMadeFileIsWrittenBackAsItWas()
    {
        const string content = """
            <?xml version="1.0" encoding="utf-8"?>
            <root>
              <FirstEnter>True</FirstEnter>
              <Coin>1500</Coin>
              <Diamond>12.5</Diamond>
              <Women Use="3">True</Women>
              <Map_12 Unlock="True" Score="2400" ScoreLevel="2" Task_1="True" Task_Total="1" />
              <Ach_TotalCoin>
                <v_1000 v0="2" />
                <v_5000 v0="1" />
              </Ach_TotalCoin>
              <Language>Japanese</Language>
            </root>
            """;
        File.WriteAllText(GameSave.path, content);

        // Reading a value first means that Save writes back parsed content. Order, attributes and
        // indentation must all survive, since the texts are compared whole.
        Assert.Equal(1500, GameSave.GetInt("Coin"));
        Assert.True(GameSave.Save());
        GameSave.Flush();

        Assert.Equal(content, File.ReadAllText(GameSave.path));
        Assert.Empty(Directory.GetFiles(Device.DataFolder, "*.damaged*"));
    }

    /// <summary>
    /// "new content" has 11 bytes, so the write breaks off before the first byte, in the middle and
    /// after the last. Even complete content must not replace the old if the callback throws.
    /// </summary>
    [Theory]
    [InlineData(0)]
    [InlineData(4)]
    [InlineData(11)]
    public void AWriteThatBreaksOffLeavesTheOldContent(int bytesWritten)
    {
        var path = Path.Combine(Device.DataFolder, "file");
        SafeFile.Write(path, "old");

        Assert.Throws<IOException>(() => SafeFile.Write(path, stream =>
        {
            stream.Write("new content"u8[..bytesWritten]);
            stream.Flush();
            // While the callback runs, its bytes go to another file, and the path still shows the
            // old content.
            Assert.Equal("old", File.ReadAllText(path));
            throw new IOException("The disk is full.");
        }));
        Assert.Equal("old", File.ReadAllText(path));

        // A leftover temporary file must neither block the next write nor remain after it.
        File.WriteAllText(path + ".tmp", "left behind by a process that was killed");
        SafeFile.Write(path, "new");
        Assert.Equal("new", File.ReadAllText(path));
        Assert.Equal([path], Directory.GetFiles(Device.DataFolder, "file*"));
    }

    /// <summary>
    /// In the "dangling" row no target is created, so a write that followed the link would show up
    /// as a new file in the folder "elsewhere".
    /// </summary>
    [Theory]
    [InlineData("file")]
    [InlineData("dangling")]
    [InlineData("directory")]
    public void ALinkAtATemporaryFileIsReplacedAndWhatItPointsAtIsLeftAlone(string pointsAt)
    {
        var elsewhere = Directory.CreateDirectory(Path.Combine(Device.DataFolder, "elsewhere")).FullName;
        var preferences = Path.Combine(Device.DataFolder, "preferences.json");
        foreach (var file in new[] { GameSave.path, preferences })
        {
            var target = Path.Combine(elsewhere, Path.GetFileName(file));
            if (pointsAt == "file")
            {
                File.WriteAllText(target, "not the game's");
            }
            else if (pointsAt == "directory")
            {
                Directory.CreateDirectory(target);
            }

            File.CreateSymbolicLink(file + ".tmp", target);
        }

        GameSave.SetInt("Coin", 5);
        Assert.True(GameSave.Save());
        GameSave.Flush();
        Preferences.SetString("First", "true");
        Preferences.Save();

        Assert.Equal("5", OnDisk.Element("Coin")?.Value);
        Assert.Contains("\"First\":\"true\"", File.ReadAllText(preferences));
        // Moving the link itself into place would also make the content readable, so each file is
        // checked to be no link.
        Assert.All([GameSave.path, preferences], file => Assert.Null(new FileInfo(file).LinkTarget));
        Assert.Equal(
            pointsAt switch
            {
                "file" => ["preferences.json: not the game's", "save.xml: not the game's"],
                "directory" => ["preferences.json: 0 entries", "save.xml: 0 entries"],
                _ => [],
            },
            Directory.GetFileSystemEntries(elsewhere).Order().Select(entry => Path.GetFileName(entry) + ": " +
                (Directory.Exists(entry) ? $"{Directory.GetFileSystemEntries(entry).Length} entries" : File.ReadAllText(entry))));
        Assert.Equal([preferences, GameSave.path], Directory.GetFiles(Device.DataFolder).Order(StringComparer.Ordinal));
    }

    [Fact]
    public void PreferencesWithAByteOrderMarkAreRead()
    {
        var path = Path.Combine(Device.DataFolder, "preferences.json");
        // The mark becomes the three bytes EF BB BF. Finding just one file afterwards shows that
        // the preferences were not set aside as damaged.
        File.WriteAllBytes(path, [.. "\uFEFF{\"_KELPA_UDID_\":\"a1b2\"}"u8]);

        Assert.Equal("a1b2", Preferences.GetString("_KELPA_UDID_"));
        Assert.Equal([path], Directory.GetFiles(Device.DataFolder));
    }

    [Fact]
    public void PreferencesSurviveARestartAndADamagedFile()
    {
        File.WriteAllText(Path.Combine(Device.DataFolder, "preferences.json"), "{\"First\":");
        Assert.False(Preferences.HasKey("First"));
        // No Save follows, so Restart has to carry the value to the disk.
        Preferences.SetInt("PointBut", 3);

        Driver.Restart();

        Assert.Equal(3, Preferences.GetInt("PointBut"));
        Assert.Single(Directory.GetFiles(Device.DataFolder, "*.damaged"));
    }

    [Fact]
    public void JsonFilesHoldRecordsListsAndMaps()
    {
        var path = Path.Combine(Device.DataFolder, "data.json");
        // A missing file reads as null. Without a path, the file is named after the type, with
        // ".Json" added, in the data folder.
        Assert.Null(LoadUtility.ReadJson<MapTaskItem>());
        LoadUtility.WriteJson(new MapTaskItem { number = 4 });
        Assert.Equal(4, LoadUtility.ReadJson<MapTaskItem>(Path.Combine(Device.DataFolder, "MapTaskItem.Json"))!.number);

        LoadUtility.WriteJson(new Serialization<int>([1, 2]), path);
        Assert.Equal([1, 2], LoadUtility.ReadListJson<int>(path));

        LoadUtility.WriteJson(new Serialization<string, int>(new() { ["a"] = 1 }), path);
        Assert.Equal("""{"keys":["a"],"values":[1]}""", File.ReadAllText(path));
        // A map is stored as two parallel lists. The key "c" has no value at its position and is
        // dropped.
        File.WriteAllText(path, """{"keys":["a","b","c"],"values":[1,2]}""");
        Assert.Equal(new() { ["a"] = 1, ["b"] = 2 }, LoadUtility.ReadJson<string, int>(path));
    }

    /// <summary>A write asked for during the quit, which the disk is slow to finish.</summary>
    private sealed class SlowDiskAtQuit : Component
    {
        /// <summary>
        /// Volatile because the late write may set it on another thread than the one that reads it.
        /// </summary>
        private volatile bool isWritten;

        public bool IsWritten => isWritten;

        protected override void OnAppQuit() => LateWrites.Add(() =>
        {
            // Long enough that a quit which does not wait would be caught with isWritten still
            // false.
            Thread.Sleep(300);
            isWritten = true;
        });
    }

    private sealed class StepCounter : Component
    {
        protected override void OnPhysicsStep() => GameSave.AddInt("Steps", 1);
    }
}
