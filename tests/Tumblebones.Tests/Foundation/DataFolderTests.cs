/*
 * Lets the game meet a data folder that was damaged, blocked, overfilled or taken beforehand, and
 * checks what it reads, what it tells the player and what it leaves on disk. A test puts the files
 * in place first, then boots or reads a first value; a restart shows what was really written
 * rather than only remembered. Place and Describe turn an obstacle into a text, which must still
 * be true afterwards at the old name or at the one LastSetAside finds. Where two games compete, a
 * flock process plays the other one and Snapshot compares the whole folder.
 */
using System.Diagnostics;
using System.Text;
using System.Text.Json.Nodes;
using System.Xml.Linq;

namespace Tumblebones.Tests.Foundation;

/// <summary>What the game does with whatever stands at the names of its files, and with another game on its folder.</summary>
public sealed class DataFolderTests : EngineTest
{
    private const string DeviceKey = "_KELPA_UDID_";

    private static string Preferences => Path.Combine(Device.DataFolder, "preferences.json");

    /// <summary>
    /// Gives "" when no dialog with a localized text is on top, so "" means that nothing is being
    /// told.
    /// </summary>
    private static string Told =>
        UIManager.instance.topPopupUI is DialogUI { infoText: LocalizationText text } ? text.textKey : "";

    /// <summary>What can stand at a file's name.</summary>
    public static TheoryData<string> Obstacles =>
    [
        "dangling link", "link loop", "folder", "pipe", "device", "damaged, a folder at its kept name", "unreadable",
    ];

    [LinuxTheory]
    [MemberData(nameof(Obstacles))]
    public void TheGameReachesItsMenuWhateverStandsAtTheSaveAndTellsWhatBecomesOfTheProgress(string obstacle)
    {
        // The obstacle has to stand there before the boot, since the boot is what meets it.
        var left = Place(obstacle, GameSave.path);
        var isSetAside = IsSetAside(obstacle);

        Driver.BootIntoEmptyScene();
        Assert.Equal(isSetAside ? SaveTexts.SetAside : SaveTexts.Unreadable, FirstTold());
        GameSave.AddInt("TotalPlay", 1);
        Driver.Restart();

        // A save that was set aside makes room for a new one, which keeps the 1 over the restart.
        // One that stays in place is not written over, so the count is back at 0.
        Assert.Equal(isSetAside ? 1 : 0, GameSave.GetInt("TotalPlay"));
        Assert.Equal(left, Describe(isSetAside ? LastSetAside(GameSave.path) : GameSave.path));
    }

    [LinuxTheory]
    [MemberData(nameof(Obstacles))]
    public void ThePreferencesThatCannotBeReadAreLeftAsTheyAre(string obstacle)
    {
        var left = Place(obstacle, Preferences);
        var isSetAside = IsSetAside(obstacle);

        Driver.BootIntoEmptyScene();
        // Where no message is expected the wait runs to its end, so it is kept short; an expected
        // message gets the long patience and ends the wait as soon as it shows.
        Assert.Equal(isSetAside ? "" : SaveTexts.PreferencesUnreadable, FirstTold(patience: isSetAside ? 1 : 30));
        Engine.Preferences.SetString("PointBut", "3");
        Driver.Restart();

        Assert.Equal(isSetAside ? "3" : "", Engine.Preferences.GetString("PointBut"));
        Assert.Equal(left, Describe(isSetAside ? LastSetAside(Preferences) : Preferences));
    }

    /// <summary>
    /// Each row has a name, the file's content and the pairs that must survive as "key=value". The
    /// content is bytes because some rows are not valid UTF-8, which a string could not carry. The
    /// device key is intact in each row, before or after the damage, so reading has to go on past
    /// the bad part.
    /// </summary>
    public static TheoryData<string, byte[], string[]> DamagedPreferences => new()
    {
        { "a number for a text", [.. """{"_KELPA_UDID_":"a1b2","PointBut":3,"First":"true"}"""u8], ["PointBut=3", "First=true"] },
        { "a list for a text", [.. """{"Tags":["x"],"_KELPA_UDID_":"a1b2","First":"true"}"""u8], ["First=true"] },
        { "a key of bad bytes", [.. "{\"_KELPA_UDID_\":\"a1b2\",\""u8, 0xFF, .. "\":\"x\",\"First\":\"true\"}"u8], ["First=true"] },
        { "a value of bad bytes", [.. "{\"First\":\""u8, 0xC3, 0x28, .. "\",\"_KELPA_UDID_\":\"a1b2\",\"KPNewUser\":\"20300115\"}"u8], ["KPNewUser=20300115"] },
        { "something after the object", [.. """{"_KELPA_UDID_":"a1b2","First":"true"} and more"""u8], ["First=true"] },
        { "cut short", [.. """{"First":"true","_KELPA_UDID_":"a1b2","KPNe"""u8], ["First=true"] },
        { "zero bytes between keys", [.. "{\"First\":\"true\",\0\0\0\0\"_KELPA_UDID_\":\"a1b2\",\"KPNewUser\":\"20300115\"}"u8], ["First=true", "KPNewUser=20300115"] },
        { "zero bytes in a value", [.. "{\"First\":\"tr\0\0\0ue\",\"_KELPA_UDID_\":\"a1b2\",\"KPNewUser\":\"20300115\"}"u8], ["KPNewUser=20300115"] },
        { "a raw tab in a text", [.. "{\"Name\":\"a\tb\",\"_KELPA_UDID_\":\"a1b2\",\"First\":\"true\"}"u8], ["First=true"] },
        { "a lost comma", [.. """{"First":"true" "_KELPA_UDID_":"a1b2","KPNewUser":"20300115"}"""u8], ["First=true", "KPNewUser=20300115"] },
        { "NaN", [.. """{"Zoom":NaN,"_KELPA_UDID_":"a1b2","First":"true"}"""u8], ["First=true"] },
        { "Infinity", [.. """{"Zoom":-Infinity,"_KELPA_UDID_":"a1b2","First":"true"}"""u8], ["First=true"] },
        { "a bare word", [.. """{"First":yes,"_KELPA_UDID_":"a1b2","KPNewUser":"20300115"}"""u8], ["KPNewUser=20300115"] },
        { "single quotes", [.. """{'First':'true',"_KELPA_UDID_":"a1b2","KPNewUser":"20300115"}"""u8], ["KPNewUser=20300115"] },
        { "nesting deeper than the reader's", [.. Encoding.UTF8.GetBytes($"{{\"Deep\":{new string('[', 100)}{new string(']', 100)},\"_KELPA_UDID_\":\"a1b2\",\"First\":\"true\"}}")], ["First=true"] },
    };

    [Theory]
    [MemberData(nameof(DamagedPreferences))]
    public void OneBadPartOfThePreferencesCostsOnlyItself(string damage, byte[] content, string[] kept)
    {
        File.WriteAllBytes(Preferences, content);

        // This first read makes the game load the file. Nothing has called Save yet, so the checks
        // that follow see what loading alone has written.
        Assert.Equal("a1b2", Engine.Preferences.GetString(DeviceKey));

        // Killed here, the game leaves the good keys in the file, and the damaged one beside it.
        Assert.Equal("a1b2", JsonNode.Parse(File.ReadAllBytes(Preferences))?[DeviceKey]?.GetValue<string>());
        Assert.Equal(content, File.ReadAllBytes(Preferences + ".damaged"));
        Engine.Preferences.Save();
        Driver.Restart();

        // "PointBut=3" is split into the key and the text expected for it: even the bare number 3
        // comes back as a text.
        Assert.True(kept.All(pair => Engine.Preferences.GetString(pair.Split('=')[0]) == pair.Split('=')[1]), damage);
        Assert.Equal("a1b2", Engine.Preferences.GetString(DeviceKey));
        Assert.Equal(content, File.ReadAllBytes(Preferences + ".damaged"));
        // The restart reads the repaired file. A second kept copy would mean that the repair had
        // itself left damage behind.
        Assert.False(File.Exists(Preferences + ".damaged2"), damage);
    }

    /// <summary>Files past and just under the size that the game writes: one grown by a long value, one of many keys.</summary>
    public static TheoryData<string, string> LargePreferences => new()
    {
        { "a long value", $$"""{"_KELPA_UDID_":"a1b2","KPParams":"{{string.Concat(Enumerable.Repeat("\\u0022x\\u0022:", 100_000))}}"}""" },
        { "many keys", "{\"_KELPA_UDID_\":\"a1b2\"" + string.Concat(Enumerable.Range(0, 37_448).Select(i => $",\"K{i:D6}\":\"{new string('v', 15)}\"")) + "}" },
    };

    /// <summary>
    /// The limit is 1 &lt;&lt; 20, or 1,048,576 bytes. The long value repeats 14 characters 100,000
    /// times, so its file is past the limit at 1,400,000 bytes and more. The many keys take 28
    /// bytes each: 37,448 of them, with 22 bytes before and 1 after, make 1,048,567, just 9 bytes
    /// under.
    /// </summary>
    [Theory]
    [MemberData(nameof(LargePreferences))]
    public void ThePreferencesAreNeverWrittenTooLargeToReadBack(string size, string content)
    {
        File.WriteAllText(Preferences, content);

        Assert.Equal("a1b2", Engine.Preferences.GetString(DeviceKey));
        // In its shortest form this pair takes 23 bytes with its comma, more than the 9 that the
        // file of many keys has left, so writing everything would pass the limit.
        Engine.Preferences.SetString("KPNewUser", "20300115");
        Driver.Restart();

        // The device key must outlive the shrinking: being readable is not enough if the file was
        // emptied to get there.
        Assert.False(Engine.Preferences.IsUnreadable, size);
        Assert.Equal("a1b2", Engine.Preferences.GetString(DeviceKey));
        Assert.InRange(new FileInfo(Preferences).Length, 1, 1 << 20);
    }

    [Fact]
    public void WellMadePreferencesAreReadWholeAndNotSetAside()
    {
        // Spaces, a line's end after the object, letters beyond ASCII and an empty value are no
        // damage. HasKey is asked about the empty one because GetString gives "" for a missing key
        // as well.
        File.WriteAllText(Preferences, """{ "_KELPA_UDID_": "a1b2", "Name": "Ünïcødé 名前", "Empty": "" }""" + "\n");

        Assert.Equal(("a1b2", "Ünïcødé 名前", true), (Engine.Preferences.GetString(DeviceKey), Engine.Preferences.GetString("Name"), Engine.Preferences.HasKey("Empty")));
        Assert.False(Engine.Preferences.IsUnreadable);
        Assert.Empty(Directory.GetFiles(Device.DataFolder, "*.damaged*"));
    }

    [LinuxFact]
    public void ASecondGameOnTheFolderKeepsItsHandsOffUntilTheFirstIsKilled()
    {
        Driver.BootIntoEmptyScene();
        GameSave.AddInt("TotalPlay", 5);
        Engine.Preferences.SetString(DeviceKey, "a1b2");
        Driver.Restart();
        // Taken after the restart, so that the 5 plays and the device key are already in the
        // files.
        var before = Snapshot();

        using var first = HoldAsAnotherGame();

        // The game has to start anew to find the folder taken; until then it had held the lock
        // itself.
        Driver.Restart();
        Driver.BootIntoEmptyScene();
        GameSave.AddInt("TotalPlay", 1);
        Data.UnlockMap(3);
        Engine.Preferences.SetString(DeviceKey, "c3d4");
        Assert.False(MapFileUtillity.SaveMap("1", [1, 2, 3], MapDataType.Own));
        Assert.Equal(SaveTexts.OtherGame, FirstTold());
        Driver.Restart();

        // The count, the unlocked map, the device key and the map file were all changed above, and
        // none of it may reach the folder, not even through the restart.
        Assert.Equal(before, Snapshot());
        first.Kill(entireProcessTree: true);
        first.WaitForExit();
        Driver.Restart();
        GameSave.AddInt("TotalPlay", 1);
        Driver.Restart();

        // 5 from before and 1 from after the other game's end make 6. The play added in between is
        // gone, as is the key "c3d4".
        Assert.Equal(6, GameSave.GetInt("TotalPlay"));
        Assert.Equal("a1b2", Engine.Preferences.GetString(DeviceKey));
    }

    [LinuxFact]
    public void ASecondGameLeavesTheDamagedFilesOfTheFirstAsTheyAre()
    {
        // Both files are damaged in ways that a game alone on the folder would repair or set aside
        // at its start.
        File.WriteAllText(GameSave.path, "<root><Coin>12</Co");
        File.WriteAllText(Preferences, """{"_KELPA_UDID_":"a1b2","PointBut":3}""");
        var before = Snapshot();
        using var first = HoldAsAnotherGame();

        Driver.Restart();
        Driver.BootIntoEmptyScene();
        // The good keys are still read from the damaged file; only the repair on disk has to wait.
        Assert.Equal("a1b2", Engine.Preferences.GetString(DeviceKey));
        // Listing and looking up maps must not leave a folder behind either, since Snapshot names
        // folders too.
        Assert.Empty(MapFileUtillity.GetAllMapFileName(MapDataType.Newest));
        Assert.False(MapFileUtillity.Exist("1", MapDataType.Hottest));
        Driver.Restart();

        Assert.Equal(before, Snapshot());
        first.Kill(entireProcessTree: true);
        first.WaitForExit();
    }

    [LinuxTheory]
    [InlineData(false)]
    [InlineData(true)]
    public void AFolderRemovedOrReplacedWhileTheGamePlaysIsHeldAgainBeforeItIsWritten(bool isReplaced)
    {
        Driver.BootIntoEmptyScene();
        var old = Device.DataFolder + ".old";
        // The system's lock belongs to the folder itself, not to its name: it moves away with the
        // renamed folder, and a new one at the old name is free until it is locked again.
        if (isReplaced)
        {
            Directory.Move(Device.DataFolder, old);
            Directory.CreateDirectory(Device.DataFolder);
        }
        else
        {
            Directory.Delete(Device.DataFolder, recursive: true);
        }

        GameSave.AddInt("TotalPlay", 1);
        GameSave.Flush();

        Assert.True(File.Exists(GameSave.path));
        // With --nonblock, flock gives up at once with a failing exit code if the lock is held;
        // otherwise it runs "true", which exits with 0. Any other code than 0 thus shows that the
        // game holds the folder at this name.
        using (var second = Process.Start("flock", ["--nonblock", Device.DataFolder, "true"]))
        {
            second.WaitForExit();
            Assert.NotEqual(0, second.ExitCode);
        }

        if (isReplaced)
        {
            Directory.Delete(old, recursive: true);
        }
    }

    [Fact]
    public void ASaveThatFailsIsToldEachTimeItBeginsToFail()
    {
        Driver.BootIntoEmptyScene();
        var told = new List<string>();
        foreach (var isBlocked in new[] { true, false, true })
        {
            // A folder at the temporary file's name makes the write of the save fail. In the
            // second round it still stands from the first, and is then removed.
            var obstacle = Directory.CreateDirectory(GameSave.path + ".tmp");
            if (!isBlocked)
            {
                obstacle.Delete();
            }

            GameSave.AddInt("TotalPlay", 1);
            Driver.Step(2);
            told.Add(Told);
            if (Told != "")
            {
                UIManager.instance.ClosePopupUI();
            }

            // Looking again after the dialog was closed shows that a failure which goes on is not
            // told a second time.
            Driver.Step(2);
            told.Add(Told);
        }

        // Two looks for each round: told then quiet, quiet twice while saving works, told again
        // when it fails anew.
        Assert.Equal([SaveTexts.Failing, "", "", "", SaveTexts.Failing, ""], told);
        // The second round writes both plays so far. The third play is blocked, so the file stays
        // at 2.
        Assert.Equal("2", XDocument.Load(GameSave.path).Root!.Element("TotalPlay")?.Value);
    }

    [Fact]
    public void TheGameNeverWritesASaveTooLargeForItsNextStart()
    {
        // 16 << 20 is 16,777,216 bytes. The note has 200 fewer letters and the tags and the coins
        // add 41, so the file starts 159 bytes below the limit and can be read, but has hardly any
        // room to grow.
        File.WriteAllText(GameSave.path, $"<root><Coin>12</Coin><Note>{new string('x', (16 << 20) - 200)}</Note></root>");

        Driver.BootIntoEmptyScene();
        GameSave.AddInt("TotalPlay", 1);
        Driver.Step(2);
        Assert.Equal(SaveTexts.Failing, Told);
        Driver.Restart();

        // The refused write must leave the earlier file whole, which is why the 12 coins are still
        // found after the restart.
        Assert.InRange(new FileInfo(GameSave.path).Length, 1, 16 << 20);
        Assert.Equal(12, GameSave.GetInt("Coin"));
    }

    [Fact]
    public void ASaveInUtf16IsReadWhateverItsDeclarationSays()
    {
        // Encoding.Unicode writes UTF-16 with a byte order mark, while the declaration claims
        // utf-8: the bytes have to win over the claim.
        File.WriteAllText(GameSave.path, "<?xml version=\"1.0\" encoding=\"utf-8\"?><root><Coin>12</Coin><Name>Ünï 名前</Name></root>", Encoding.Unicode);

        Driver.BootIntoEmptyScene();

        Assert.Equal((12, "Ünï 名前"), (GameSave.GetInt("Coin"), GameSave.GetString("Name")));
        Assert.Empty(Directory.GetFiles(Device.DataFolder, "*.damaged*"));
    }

    [Fact]
    public void AWriteThatFailsInAnUnforeseenWayCostsNoLaterSave()
    {
        Driver.BootIntoEmptyScene();
        var folder = Device.DataFolder;

        // A path that no file system takes throws no I/O error but an argument's.
        Device.DataFolder = folder + "\0";
        GameSave.AddInt("TotalPlay", 1);
        GameSave.Flush();
        Device.DataFolder = folder;
        Driver.Step(2);
        Assert.Equal(SaveTexts.Failing, Told);
        // The unforeseen error is reported as a fault besides being told to the player, and is
        // taken off the queue here.
        Assert.True(Faults.TryDequeue(out _));

        GameSave.AddInt("TotalPlay", 1);
        GameSave.Flush();
        // 2 and not 1: the play whose write failed stayed in memory and went out with the next
        // one.
        Assert.Equal("2", XDocument.Load(GameSave.path).Root!.Element("TotalPlay")?.Value);
    }

    // Each obstacle leaves the text that Describe gives for it.
    private static string Place(string obstacle, string path)
    {
        // The caller must find the name free. The text returned is taken before the game runs, to
        // be compared with what stands there later.
        switch (obstacle)
        {
            case "dangling link":
                File.CreateSymbolicLink(path, Path.Combine(Device.DataFolder, "unmounted", "save"));
                break;
            case "link loop":
                File.CreateSymbolicLink(path, path);
                break;
            case "folder":
                // The entry inside gives the folder a content to describe, so a folder emptied or
                // made anew would be noticed.
                Directory.CreateDirectory(Path.Combine(path, "inside"));
                break;
            case "pipe":
                // Waiting for mkfifo makes sure that the pipe exists before it is described.
                Process.Start("mkfifo", [path]).WaitForExit();
                break;
            case "device":
                // Reading through this link would never come to an end, so the game has to stop by
                // itself.
                File.CreateSymbolicLink(path, "/dev/zero");
                break;
            case "damaged, a folder at its kept name":
                File.WriteAllText(path, "<root><Coin>12</Co");
                // The first name for a kept file is taken, so the damaged one has to go to
                // another.
                Directory.CreateDirectory(path + ".damaged");
                break;
            case "unreadable":
                // The system's administrator reads whatever he likes: for him, the folder at the name is what he cannot read.
                if (Environment.UserName == "root" || OperatingSystem.IsWindows())
                {
                    Directory.CreateDirectory(path);
                }
                else
                {
                    File.WriteAllText(path, "<root><Coin>12</Coin></root>");
                    File.SetUnixFileMode(path, UnixFileMode.None);
                }

                break;
        }

        return Describe(path);
    }

    /// <summary>
    /// These are moved to a kept name and a new file is begun. The others stay where they are, and
    /// the game then writes nothing at that name.
    /// </summary>
    private static bool IsSetAside(string obstacle) => obstacle is "pipe" or "device" or "damaged, a folder at its kept name";

    /// <summary>
    /// In ordinal order "save.damaged2" comes after "save.damaged", so the greatest name passes
    /// over the folder that Place put at the first one.
    /// </summary>
    private static string LastSetAside(string path) =>
        Directory.GetFileSystemEntries(Device.DataFolder, Path.GetFileName(path) + ".damaged*").Max(StringComparer.Ordinal)!;

    /// <summary>Any process that holds the system's lock on the folder is a game to the next one.</summary>
    private static Process HoldAsAnotherGame()
    {
        // This process would otherwise keep the lock, and flock would wait for it without end.
        DataFolderLock.Release();
        // With --close the sleeping child does not inherit the lock, so flock alone holds it, and
        // killing the whole tree leaves no sleeper behind.
        var holder = Process.Start("flock", ["--close", Device.DataFolder, "sleep", "600"]);
        // Process.Start returns before flock has locked anything. The probe may hold the lock for
        // a moment, which does no harm, as flock waits for its turn.
        Assert.True(SpinWait.SpinUntil(() => !IsFree(Device.DataFolder), TimeSpan.FromMinutes(1)));
        return holder;
    }

    /// <summary>
    /// Finds out by taking the lock and gives it back at once, so this process never holds it after
    /// the call.
    /// </summary>
    private static bool IsFree(string folder)
    {
        var isFree = DataFolderLock.Take(folder);
        DataFolderLock.Release();
        return isFree;
    }

    private static string Describe(string path)
    {
        // The order matters. Links come first, so that neither the loop nor the endless device is
        // followed; a pipe is told by its length of 0 before a read could block on it; and missing
        // rights are seen before the text is read.
        var entry = new FileInfo(path);
        return entry.LinkTarget is { } target ? "link to " + Path.GetFileName(target)
            : Directory.Exists(path) ? "folder of " + string.Join(",", Directory.GetFileSystemEntries(path).Select(Path.GetFileName))
            : entry.Exists && entry.Length == 0 ? "empty or a pipe"
            : entry.UnixFileMode == UnixFileMode.None ? "no rights"
            : "file: " + File.ReadAllText(path);
    }

    /// <summary>
    /// Files are listed with their bytes and folders by name alone. The sorting is needed because
    /// the system lists entries in no fixed order.
    /// </summary>
    private static string Snapshot() => string.Join("\n", Directory.GetFileSystemEntries(Device.DataFolder, "*", SearchOption.AllDirectories)
        .Order(StringComparer.Ordinal)
        .Select(entry => entry + (File.Exists(entry) ? ": " + Convert.ToHexString(File.ReadAllBytes(entry)) : "")));

    /// <summary>
    /// Returns "" when the patience runs out, so a test can also expect that nothing is told.
    /// </summary>
    private string FirstTold(float patience = 30)
    {
        Driver.TryWaitUntil(() => Told != "", patience);
        return Told;
    }
}
