/*
 * Checks how SDKBundleUpdate brings the local res folder up to date with a server's list of files
 * and versions. The constructor stores an old list at version 1, Serve offers a list at version 2,
 * and the updater compares the two, fetches what differs and replaces the stored list last. That
 * order matters: while the old list stands, a file that failed is still due at the next pass.
 */
namespace Tumblebones.Tests.Sdk;

public sealed class BundleUpdateTests : NetworkTest
{
    private const string Folder = "/gameupdate/quillfrost/resource/android/";
    private const string OldList = """{"version":"1","resource":{"same":"1","changed":"1"}}""";

    public BundleUpdateTests() => SafeFile.Write(Local("bundle_list"), OldList);

    private static SDKBundleUpdate Updater => SDKBundleUpdate.Instance;

    [Fact]
    public void Only_differing_files_are_fetched_and_then_the_list_is_replaced()
    {
        var list = Serve(""" "new/deep file":"1","same":"1","changed":"2" """);
        (bool, string)? result = null;

        AnswerSlowly(() => Updater.startLoadBoundle((success, text) => result = (success, text)), () => result is not null);

        Assert.Equal((true, "2"), result);
        // The list comes first; "same" has equal versions and is not requested. The space in a
        // name is escaped, while its slash still parts folders.
        Assert.Equal(
            ["bundle_list.json", "new/deep%20file", "changed"], Listener.Requests.Select(r => r.Target[Folder.Length..]));
        Assert.Equal("content", Updater.LoadRes("new/deep file"));
        Assert.Equal(list, File.ReadAllText(Local("bundle_list")));
    }

    /// <summary>
    /// The rows leave the res folder, start at the root, name the list itself or need the list's
    /// file as a folder. The doubled backslash is a JSON escape and arrives as one.
    /// </summary>
    [Theory]
    [InlineData("../save.xml")]
    [InlineData("a/../../save.xml")]
    [InlineData(@"..\\save.xml")]
    [InlineData("/save.xml")]
    [InlineData("bundle_list")]
    [InlineData("bundle_list/cannot be written")]
    public void A_file_that_may_not_or_cannot_be_written_fails_the_pass_and_stays_due(string path)
    {
        Serve($""" "{path}":"1","changed":"2" """);

        Assert.False(Await<string>(back => Updater.startLoadBoundle(back)).Success);

        Assert.Equal(("1", OldList), (Updater.currentVersion, File.ReadAllText(Local("bundle_list"))));
        // The whole data folder is searched, so a save.xml written one level above res would show
        // up. The good file "changed" is still stored.
        Assert.Equal(
            ["bundle_list", "changed"],
            Directory.GetFiles(Device.DataFolder, "*", SearchOption.AllDirectories).Select(Path.GetFileName).Order());
    }

    [Fact]
    public void Rubbish_and_silence_change_nothing()
    {
        Listener.Answer = _ => FakeServer.Ok("<html>");
        Updater.startLoadBoundle((_, _) => Assert.Fail("No file differs."));
        // The callback is not called when no file differs, so the log line, which gives the number
        // of files to update as 0, marks the end of the pass.
        Driver.WaitForWorker(() => Logged.Contains("本次更新文件数：0"));

        Hang();
        Assert.False(Await<string>(back => Updater.startLoadBoundle(back)).Success);
        Assert.Equal(OldList, File.ReadAllText(Local("bundle_list")));
    }

    private static string Local(string path) => Path.Combine(Device.DataFolder, "res", path);

    private string Serve(string files)
    {
        var list = """{"version":"2","resource":{""" + files + "}}";
        Listener.Answer = request => FakeServer.Ok(request.Target == Folder + "bundle_list.json" ? list : "content");
        return list;
    }
}
