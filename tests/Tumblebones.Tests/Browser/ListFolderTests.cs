/*
 * Checks that the browser gives the player a reason, and stores nothing, when the folder for a
 * server's list may not be filled. One test has an outside process hold the system's lock on the
 * data folder and then restarts the game; the other puts a symbolic link where the list's folder
 * was. Both read the note on show by its text key, then compare what is on disk with what was
 * there before.
 */
using System.Diagnostics;

namespace Tumblebones.Tests.Browser;

/// <summary>A server's list against a folder that it may not fill: one that another game holds, or one that leads elsewhere.</summary>
public sealed class ListFolderTests : BrowserTest
{
    private static string NoteOnShow => Assert.IsType<LocalizationText>(Screen.noReplyText).textKey;

    [LinuxFact]
    public void A_second_game_says_why_it_shows_no_server_list_and_leaves_their_folders_alone()
    {
        Files["a"] = Map("a");
        Driver.EnterBrowser();
        AwaitList();
        Driver.OpenTab(MapDataType.Newest);
        AwaitList();
        // Taken while this game still owns the folders and the first list is stored, so that any
        // later write by the second game shows as a difference.
        var before = Folders();

        // Any process that holds the system's lock on the folder is a game to the next one.
        DataFolderLock.Release();
        // With --close the sleeping child does not inherit the locked descriptor, so the lock
        // lives and ends with the flock process itself.
        using var first = Process.Start("flock", ["--close", Device.DataFolder, "sleep", "600"])!;
        try
        {
            // Start returns before flock has taken the lock. Restarting too early could let the
            // game win the folder.
            Assert.True(SpinWait.SpinUntil(IsHeldElsewhere, TimeSpan.FromMinutes(1)));
            Driver.Restart();
            Use(Listener.Settings);
            (Files["b"], Files["c"]) = (Map("b"), Map("c"));
            // Requests so far. The same sum after two tabs and a refresh shows that none of them
            // asked the server for a list.
            var listed = Asked(MapServerPaths.Recommended) + Asked(MapServerPaths.Newest);
            Driver.BootInto(SceneManager.MainTheme);
            Driver.Click(Driver.WaitFor<DialogUI>().okBtn.Node);
            Driver.Click(Stage.Find<MainThemeUI>()!.customMapBtn.Node);
            Driver.WaitFor<CustomMapUI>();

            foreach (var tab in new[] { MapDataType.Hottest, MapDataType.Newest })
            {
                Driver.OpenTab(tab);
                AwaitList();
                Assert.Equal((true, BrowserTexts.OtherGame), (Screen.noReply.Active, NoteOnShow));
            }

            Driver.Click("RefreshBtn");
            Driver.Play(0.5f);
            Assert.Equal(listed, Asked(MapServerPaths.Recommended) + Asked(MapServerPaths.Newest));
            Assert.Equal(before, Folders());
        }
        finally
        {
            // The sleeper is a child of flock, so the whole tree has to go. Waiting for the exit
            // frees the lock before the next test needs it.
            first.Kill(entireProcessTree: true);
            first.WaitForExit();
        }
    }

    [LinuxFact]
    public void A_list_folder_that_is_a_link_is_not_filled_and_the_player_is_told_why()
    {
        var outside = Directory.CreateTempSubdirectory().FullName;
        File.WriteAllText(Path.Combine(outside, "keep.txt"), "mine");
        (Files["a"], Files["b"]) = (Map("a"), Map("b"));
        try
        {
            Driver.EnterBrowser(() =>
            {
                // A link cannot be made at a path that ends in a separator. Delete throws if the
                // folder is missing, so the game must have made it by now.
                var folder = Path.TrimEndingDirectorySeparator(MapFileUtillity.GetDirPath(MapDataType.Newest));
                Directory.Delete(folder, recursive: true);
                Directory.CreateSymbolicLink(folder, outside);
            });
            AwaitList();
            Driver.OpenTab(MapDataType.Newest);
            // The note has to come back after a refresh too, not just on the first visit.
            foreach (var refresh in Enumerable.Range(0, 3))
            {
                AwaitList();
                Assert.Equal((true, BrowserTexts.FolderUnusable), (Screen.noReply.Active, NoteOnShow));
                Driver.Click("RefreshBtn");
            }

            AwaitList();
            Assert.Equal(["keep.txt"], Directory.GetFiles(outside).Select(Path.GetFileName));
            Assert.Equal("mine", File.ReadAllText(Path.Combine(outside, "keep.txt")));
            // Only the linked folder is refused: the other server list is filled as usual.
            Assert.Equal(["a", "b"], Stored(MapDataType.Hottest));
        }
        finally
        {
            Directory.Delete(outside, recursive: true);
        }
    }

    private static bool IsHeldElsewhere()
    {
        // Gives the lock back at once, so asking does not change the answer. flock waits for a
        // lock that is taken, so a probe at the wrong moment only delays it.
        var isFree = DataFolderLock.Take(Device.DataFolder);
        DataFolderLock.Release();
        return !isFree;
    }

    /// <summary>
    /// One line for each file, its path and its bytes in hex, so a new, missing or altered file
    /// breaks equality. Sorted because GetFiles promises no order; a folder that does not exist
    /// adds nothing.
    /// </summary>
    private static string[] Folders() =>
    [
        .. new[] { MapDataType.Hottest, MapDataType.Newest, MapDataType.Download }
            .Select(MapFileUtillity.GetDirPath)
            .Where(Directory.Exists)
            .SelectMany(folder => Directory.GetFiles(folder))
            .Order(StringComparer.Ordinal)
            .Select(path => $"{path}: {Convert.ToHexString(File.ReadAllBytes(path))}"),
    ];
}
