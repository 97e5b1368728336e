/*
 * Turns the verbs that Discovery yields into subcommands and returns the exit code of the parsed
 * command.
 */
using System.CommandLine;

namespace Tumblebones.Dev;

/// <summary>Runs the verb that the command line names.</summary>
internal static class Program
{
    private static int Main(string[] args)
    {
        var root = new RootCommand("Tools for the authors of Tumblebones.");
        foreach (var verb in Discovery.All<IVerb>())
        {
            root.Subcommands.Add(verb.Describe());
        }

        try
        {
            // With the library's own handler off, a StartupException reaches the catch below and
            // gives exit code 1; other exceptions leave Main unhandled.
            return root.Parse(args).Invoke(new InvocationConfiguration { EnableDefaultExceptionHandler = false });
        }
        catch (StartupException failure)
        {
            Console.Error.WriteLine(failure.Message);
            return 1;
        }
    }
}
