namespace Tumblebones.Engine;

/// <summary>
/// A sound, named by its recipe's path without "Sound/" and the ending. Its length is known at once; its samples are made on
/// a worker thread, and only when there is a device to hear them.
/// </summary>
[Shared]
[KeptBetweenRuns]
public sealed class SoundClip
{
    private const string Folder = "Sound/";
    private const string Ending = ".sound";
    private const string InstrumentFile = Folder + "instruments.txt";

    // A piece of music takes megabytes.
    private const int MostPiecesKept = 3;

    private static readonly Queue<SoundClip> KeptPieces = [];
    private static readonly Dictionary<string, SoundClip> Loaded = [];
    private static Dictionary<string, Instrument>? instruments;

    private Task<short[]>? making;

    /// <exception cref="FormatException">The text is no recipe.</exception>
    public SoundClip(string path, string recipe)
    {
        Path = path;
        instruments ??= Parsed(InstrumentFile, () => Instrument.ParseAll(Library.ReadFile(InstrumentFile)));
        Recipe = Parsed(Folder + path + Ending, () => new Recipe(recipe, instruments));
    }

    /// <summary>The paths of all recipes.</summary>
    public static IEnumerable<string> Paths => Library.Files(Folder)
        .Where(file => file.EndsWith(Ending, StringComparison.Ordinal))
        .Select(file => file[Folder.Length..^Ending.Length]);

    public string Path { get; }

    public Recipe Recipe { get; }

    public float Seconds => Recipe.Seconds;

    /// <summary>Null until they are made.</summary>
    internal short[]? Samples => making is { IsCompleted: true } made ? made.Result : null;

    public static bool Exists(string path) => Library.HasFile(Folder + path + Ending);

    /// <exception cref="MissingResourceException">There is no such recipe.</exception>
    public static SoundClip Load(string path)
    {
        if (!Loaded.TryGetValue(path, out var clip))
        {
            Loaded[path] = clip = new SoundClip(path, Library.ReadFile(Folder + path + Ending));
        }

        if (Mixer.IsOpen)
        {
            clip.Prepare();
        }

        return clip;
    }

    public override string ToString() => Path;

    internal Task<short[]> Prepare()
    {
        if (making is null && Recipe.Bars > 0)
        {
            if (KeptPieces.Count == MostPiecesKept)
            {
                KeptPieces.Dequeue().making = null;
            }

            KeptPieces.Enqueue(this);
        }

        return making ??= Task.Run(Render);
    }

    private short[] Render()
    {
        try
        {
            return Array.ConvertAll(Recipe.Render(), sample => (short)(sample * short.MaxValue));
        }
        catch (Exception exception)
        {
            Log.Fault(exception, this);
            return [0];
        }
    }

    private static T Parsed<T>(string file, Func<T> parse)
    {
        try
        {
            return parse();
        }
        catch (FormatException fault)
        {
            throw new FormatException($"{file}: {fault.Message}", fault);
        }
    }
}
