using System.Diagnostics;

namespace Tumblebones.Dev;

/// <summary>
/// Copies of this tool that answer a line with a line. The game lives in statics, so more cores means more processes.
/// </summary>
internal static class Workers
{
    /// <summary>
    /// Deals the questions out to so many processes, started with the arguments, and gives the answers in order.
    /// </summary>
    public static string[] Ask(string[] arguments, IReadOnlyList<string> questions, int processes)
    {
        var answers = new string[questions.Count];
        var taken = -1;
        Task.WhenAll(Enumerable.Range(0, processes).Select(async _ =>
        {
            using var process = Start(arguments);
            for (int next; (next = Interlocked.Increment(ref taken)) < questions.Count;)
            {
                await process.StandardInput.WriteLineAsync(questions[next]);
                answers[next] = await process.StandardOutput.ReadLineAsync()
                    ?? throw new InvalidOperationException($"\"{string.Join(' ', arguments)}\" died on \"{questions[next]}\".");
            }

            process.StandardInput.Close();
            await process.WaitForExitAsync();
        })).GetAwaiter().GetResult();
        return answers;
    }

    private static Process Start(string[] arguments) =>
        Process.Start(new ProcessStartInfo("dotnet", [typeof(Workers).Assembly.Location, .. arguments])
        {
            RedirectStandardInput = true,
            RedirectStandardOutput = true,
        })!;
}
