/*
 * Gathers faults from two sources: what each discovered check reports about the content, and what
 * the driver logged meanwhile. FindFaults returns them as a list for any caller, and Run prints
 * them and turns them into an exit code.
 */
using System.CommandLine;

namespace Tumblebones.Dev;

/// <summary>Prints a line for each authoring mistake.</summary>
public sealed class CheckVerb : IVerb
{
    /// <summary>Runs every check on all the content, in the run of a driver that has not booted.</summary>
    public static List<string> FindFaults(GameDriver driver)
    {
        var content = new AuthoredContent(Library.Paths<object>());
        List<string> faults = [];
        foreach (var check in Discovery.All<ICheck>())
        {
            // A check that throws becomes a fault line of its own, and the remaining checks still
            // run.
            if (AuthoredContent.Attempt(check.GetType().Name, () => faults.AddRange(check.Faults(content))) is { } failure)
            {
                faults.Add(failure);
            }
        }

        // The driver's faults are read last, so that those logged during the checks count too.
        // Only the first line of each is kept, and equal lines merge into one.
        return [.. faults.Concat(driver.Faults.Select(fault => fault.Split('\n')[0])).Distinct()];
    }

    public Command Describe()
    {
        var command = new Command("check", "Makes every template and scene, and prints a line for each fault.");
        command.SetAction(_ => Run());
        return command;
    }

    private static int Run()
    {
        using var driver = new GameDriver();
        var faults = FindFaults(driver);
        faults.ForEach(Console.WriteLine);
        Console.Error.WriteLine(faults.Count == 0 ? "No faults." : $"Faults: {faults.Count}.");
        // Any fault at all makes the exit code 1, so a script can rely on it.
        return faults.Count == 0 ? 0 : 1;
    }
}
