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

            seen.Add($"{RunsIn(LogFile.Name)} | {RunsIn(LogFile.PreviousName)}");
        }

        Assert.Equal(["first run | ", "second run | first run", "third run | second run"], seen);
    }

    private static string RunsIn(string name)
    {
        var path = Path.Combine(Device.DataFolder, name);
        var text = File.Exists(path) ? File.ReadAllText(path) : "";
        return string.Join(", ", Runs.Where(text.Contains));
    }
}
