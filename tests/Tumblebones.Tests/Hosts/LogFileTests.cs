/*
 * Opens LogFile on the test's data folder, logs a known line and looks at which file it ended in.
 * Each using block stands for one run of the game, and the files are read after it has closed.
 * RunsIn reduces a file to the known lines found in it, so whatever else the log holds does not
 * matter.
 */
using Tumblebones.Desktop;

namespace Tumblebones.Tests.Hosts;

/// <summary>The log that the window writes in the data folder.</summary>
public sealed class LogFileTests : EngineTest
{
    private static readonly string[] Runs = ["first run", "second run", "third run"];

    [Fact]
    public void The_previous_runs_log_is_kept_beside_this_ones_and_the_one_before_is_replaced()
    {
        var seen = new List<string>();
        foreach (var run in Runs)
        {
            using (new LogFile(Device.DataFolder))
            {
                Log.Info(run);
            }

            // Taken after every run, since the next one moves these files on.
            seen.Add($"{RunsIn(LogFile.Name)} | {RunsIn(LogFile.PreviousName)}");
        }

        Assert.Equal(["first run | ", "second run | first run", "third run | second run"], seen);
    }

    [Theory]
    [InlineData("a file")]
    [InlineData("nothing")]
    public void A_link_at_the_log_is_never_written_through_when_the_previous_log_cannot_be_replaced(string pointsAt)
    {
        var outside = Path.Combine(Directory.CreateDirectory(Path.Combine(Device.DataFolder, "elsewhere")).FullName, "notes.txt");
        if (pointsAt == "a file")
        {
            File.WriteAllText(outside, "not the game's");
        }

        // With "nothing" the link dangles, and writing through it would create the file outside.
        File.CreateSymbolicLink(Path.Combine(Device.DataFolder, LogFile.Name), outside);
        // A folder that is not empty cannot be replaced by a file, so the old log, here the link,
        // cannot be moved aside.
        Directory.CreateDirectory(Path.Combine(Device.DataFolder, LogFile.PreviousName, "in the way"));

        using (new LogFile(Device.DataFolder))
        {
            Log.Info(Runs[0]);
        }

        Assert.Equal(pointsAt == "a file" ? "not the game's" : null, File.Exists(outside) ? File.ReadAllText(outside) : null);
        Assert.Null(new FileInfo(Path.Combine(Device.DataFolder, LogFile.Name)).LinkTarget);
        Assert.Equal(Runs[0], RunsIn(LogFile.Name));
    }

    [Fact]
    public void A_second_game_on_the_folder_leaves_the_first_ones_logs_alone()
    {
        using (new LogFile(Device.DataFolder))
        {
            Log.Info(Runs[0]);
        }

        // With isOurs false the line must reach neither file, and the first log must not become
        // the previous one.
        using (new LogFile(Device.DataFolder, isOurs: false))
        {
            Log.Info(Runs[1]);
        }

        Assert.Equal((Runs[0], ""), (RunsIn(LogFile.Name), RunsIn(LogFile.PreviousName)));
    }

    private static string RunsIn(string name)
    {
        var path = Path.Combine(Device.DataFolder, name);
        var text = File.Exists(path) ? File.ReadAllText(path) : "";
        // A missing file gives the same empty text as one without a known line, and the order is
        // that of Runs, not of the file.
        return string.Join(", ", Runs.Where(text.Contains));
    }
}
