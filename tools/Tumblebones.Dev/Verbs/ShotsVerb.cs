/*
 * Renders the shots whose names match a pattern into PNG files and reports success through the
 * exit code. Run checks the language, collects the shots, then takes each with a GameDriver of its
 * own, disposed before the next is made. A shot that throws does not stop the rest. Sheets come
 * last, since they are built by reading the saved pictures back from the folder.
 */
using System.CommandLine;
using System.IO.Enumeration;

namespace Tumblebones.Dev;

/// <summary>Writes the pictures of the shot sets, and prints their paths.</summary>
public sealed class ShotsVerb : IVerb
{
    private const int SheetColumns = 3;
    private const int SheetCells = 12;

    private readonly Argument<string> folder = new("DIR") { Description = "The folder for the pictures." };

    private readonly Argument<string> pattern = new("PATTERN")
    {
        Description = "Part of the names of the wanted pictures, in any case; * is any text, a comma parts alternatives.",
        DefaultValueFactory = _ => "*",
    };

    private readonly Option<string> language = new("--language")
    {
        Description = "en, zh, ko or ja, or the language's English name.",
        DefaultValueFactory = _ => "en",
    };

    private readonly Option<bool> sheet = new("--sheet") { Description = "Also puts the pictures side by side on sheets." };

    public Command Describe()
    {
        var command = new Command("shots", "Writes pictures of screens, maps and templates.")
        {
            folder, pattern, language, sheet,
        };
        command.SetAction(Run);
        return command;
    }

    /// <summary>
    /// Each alternative is wrapped in stars, so it may match anywhere in a name: "map,shop*ko"
    /// accepts "Shop-1-ko" through its second part. An empty alternative, as after a trailing
    /// comma, accepts every name.
    /// </summary>
    private static bool Matches(string pattern, string name) =>
        pattern.Split(',').Any(alternative => FileSystemName.MatchesSimpleExpression($"*{alternative}*", name));

    private static string CodeOf(string language) => language.ToLowerInvariant() switch
    {
        "en" or "english" => "en",
        "zh" or "chinese" => "zh",
        "ko" or "korean" => "ko",
        "ja" or "japanese" => "ja",
        _ => throw new StartupException($"There is no language \"{language}\"", "choose en, zh, ko or ja"),
    };

    private static List<Shot> Matching(string pattern)
    {
        using var driver = new GameDriver();
        var all = Discovery.All<IShotSet>().SelectMany(set => set.Shots());
        // False sorts before true, so where shots share a name, one that is not a fallback comes
        // first and is kept. Spreading into a list runs the lazy query while the driver still
        // exists.
        return [.. all.Where(shot => Matches(pattern, shot.Name)).OrderBy(shot => shot.IsFallback).DistinctBy(shot => shot.Name)];
    }

    private static void Save(Picture picture, string path)
    {
        picture.SavePng(path);
        Console.WriteLine(path);
    }

    /// <summary>Saves the picture if there is one to save; false if anything was thrown on the way.</summary>
    private static bool Take(Shot shot, GameDriver driver, string path)
    {
        try
        {
            using var picture = shot.Take(driver);
            Save(picture, path);
            // Overflowing texts are reported here but do not by themselves make the result false.
            foreach (var text in driver.OverflowingTexts())
            {
                Console.Error.WriteLine($"{shot.Name}: a text overflows: {text}");
            }
        }
        catch (Exception error)
        {
            // The exception joins the faults the driver already holds, so the one check below
            // covers both; only the first in the queue is printed.
            driver.Faults.Enqueue(error.ToString());
        }

        if (driver.Faults.TryPeek(out var first))
        {
            Console.Error.WriteLine($"{shot.Name}: {first}");
        }

        return first is null;
    }

    private int Run(ParseResult line)
    {
        var code = CodeOf(line.GetRequiredValue(language));
        string PathOf(string name) => Path.Combine(line.GetRequiredValue(folder), name + ".png");
        var shots = Matching(line.GetRequiredValue(pattern));
        if (shots.Count == 0)
        {
            Console.Error.WriteLine($"No picture's name matches \"{line.GetRequiredValue(pattern)}\".");
            return 1;
        }

        var settings = SettingsLoader.Load();
        var isSound = true;
        foreach (var shot in shots)
        {
            using var driver = new GameDriver(settings, code);
            // One false survives later successes and makes the exit code 1.
            isSound &= Take(shot, driver, PathOf(shot.Name));
        }

        var names = shots.Select(shot => shot.Name)
            .Where(name => line.GetValue(sheet) && File.Exists(PathOf(name)));
        // With 30 names the chunks hold 12, 12 and 6, saved as sheet-1 to sheet-3; without --sheet
        // the names are empty and nothing is saved.
        foreach ((var index, var page) in names.Chunk(SheetCells).Index())
        {
            var cells = page.Select(name => (name, Picture.Decode(File.ReadAllBytes(PathOf(name)))!));
            using var together = ContactSheet.Of(cells, SheetColumns);
            Save(together, PathOf($"sheet-{index + 1}"));
        }

        return isSound ? 0 : 1;
    }
}
