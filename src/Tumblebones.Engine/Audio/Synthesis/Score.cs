/*
 * Collects the musical settings of a recipe and turns track patterns into timed strikes. TryRead
 * stores tempo, chords and phrases in the order they come; Play then expands a pattern, lays its
 * bars over the chosen range and picks notes from the chord under each step. Order matters, since
 * a track sees only the chords and phrases read before it.
 */
using System.Text.RegularExpressions;

namespace Tumblebones.Engine;

/// <summary>The musical lines of a recipe: tempo, chords, named phrases, and the tracks that play over them.</summary>
internal sealed partial class Score
{
    private const float Legato = 0.92f;
    private const float SoftHit = 0.5f;

    private readonly Dictionary<string, string> phrases = [];
    /// <summary>
    /// Sweep compares by reference, so equal notes must share one instance for Recipe to find them
    /// already rendered.
    /// </summary>
    private readonly Dictionary<int, Sweep> notes = [];
    private Chord[][] bars = [];
    private float tempo = 120;
    private float beats = 4;
    private float swing;

    public int Bars => bars.Length;

    public float Seconds => Bars * BarSeconds;

    private float BarSeconds => beats * 60 / tempo;

    /// <summary>Takes the line if it is a setting or a phrase.</summary>
    public bool TryRead(RecipeLine line)
    {
        switch (line.Head)
        {
            // Play turns bars into seconds at once, so a later change would leave earlier strikes
            // on a different time grid.
            case "tempo" or "beats" or "swing" when Bars > 0:
                throw new FormatException($"'{line.Head}' must come before 'chords'");
            case "tempo":
                tempo = line.Argument(0);
                return true;
            case "beats":
                beats = line.Argument(0);
                return true;
            case "swing":
                swing = line.Argument(0);
                return true;
            case "chords":
                // Further 'chords' lines append bars. A word is one bar, its chords parted by
                // commas, and "|" is only a visual divider.
                bars = [.. bars, .. line.Words.Where(word => word != "|").Select(ParseBar)];
                return true;
            case ['$', ..]:
                // Expanded when stored, so a phrase can use earlier phrases but never itself
                // before it exists. The key keeps its '$'.
                phrases[line.Head] = Expand(line.Pattern ?? throw new FormatException("a phrase needs a colon"));
                return true;
            default:
                return false;
        }
    }

    /// <summary>Plays a track's pattern round and round over its range of bars.</summary>
    public List<Strike> Play(Instrument instrument, RecipeLine line, string pattern)
    {
        (var first, var last) = BarRange(line);
        var gain = line.Number("gain") ?? 1;
        var octave = (int)(line.Number("octave") ?? 4);
        var shift = (int)(line.Number("shift") ?? 0);
        // Phrases are expanded before the split, so one phrase can span several bars.
        var cycle = Array.ConvertAll(Expand(pattern).Split('|'), Steps);
        var strikes = new List<Strike>();
        // Index of the first strike of the latest step that was not "-". It lives outside the bar
        // loop, so a note can be held across a bar line.
        var sounding = 0;
        for (var bar = first; bar <= last; bar++)
        {
            var steps = cycle[(bar - first) % cycle.Length];
            for (var i = 0; i < steps.Length; i++)
            {
                var start = TimeOf(bar, i, steps.Length);
                var end = start + (TimeOf(bar, i + 1, steps.Length) - start) * Legato;
                if (steps[i] == "-")
                {
                    // Lengthens all notes of that step up to the end of this one. After a rest, or
                    // at the very start, the range is empty and "-" stays silent.
                    for (var held = sounding; held < strikes.Count; held++)
                    {
                        strikes[held] = strikes[held] with { Held = Rounded(end - strikes[held].Start) };
                    }

                    continue;
                }

                sounding = strikes.Count;
                // Shares the steps out among the bar's chords: with 8 steps and 2 chords, steps 0
                // to 3 take the first and 4 to 7 the second.
                var chord = bars[bar][i * bars[bar].Length / steps.Length];
                var played = Notes(steps[i], chord, octave, instrument.IsPitched);
                // Dividing by the root keeps a chord about as loud as a single note: three notes
                // get 0.58 each. A rest divides by zero, but its share is never used.
                var share = gain * (steps[i] == "o" ? SoftHit : 1) / MathF.Sqrt(played.Length);
                foreach (var note in played)
                {
                    var pitch = instrument.IsPitched ? SweepOf(note + shift) : null;
                    strikes.Add(new Strike(instrument, pitch, start, Rounded(end - start), share));
                }
            }
        }

        return strikes;
    }

    private static Chord[] ParseBar(string word) =>
        Array.ConvertAll(word.Split(',', StringSplitOptions.RemoveEmptyEntries), Chord.Parse);

    /// <summary>Equal notes must compare equal, because each distinct note is synthesised once.</summary>
    private static float Rounded(float seconds) => MathF.Round(seconds, 2);

    /// <summary>
    /// A single word made up of only these signs is read sign by sign, so "x.o-" is four steps;
    /// otherwise each word is a step.
    /// </summary>
    private static string[] Steps(string bar) => RecipeLine.Split(bar) switch
    {
        [] => throw new FormatException("a bar is empty; write '.' for a bar's rest"),
        [var word] when word.All("xo.-".Contains) => [.. word.Select(step => step.ToString())],
        var words => words,
    };

    /// <summary>
    /// A bare number above 0 is a chord degree; anything else must be note names, such as "c4+e4".
    /// </summary>
    private static int[] Notes(string step, Chord chord, int octave, bool pitched) => step switch
    {
        "." => [],
        "x" or "o" => pitched ? [.. chord.Voicing(octave)] : [0],
        _ when int.TryParse(step, out var degree) && degree > 0 => [chord.Degree(degree, octave)],
        _ => Array.ConvertAll(step.Split('+', StringSplitOptions.RemoveEmptyEntries), Pitch.ParseNote),
    };

    [GeneratedRegex(@"\$\w+")]
    private static partial Regex PhraseName();

    private (int First, int Last) BarRange(RecipeLine line)
    {
        (var first, var last) = line.Text("bars")?.Split('-') switch
        {
            null => (1, Bars),
            [var from, var to] => ((int)RecipeLine.ParseNumber(from), (int)RecipeLine.ParseNumber(to)),
            _ => throw new FormatException("'bars' is written like bars=9-16"),
        };
        // Turns the inclusive range from 1-based to 0-based. Without chords the default range is 1
        // to 0, which fails here too.
        return first >= 1 && first <= last && last <= Bars
            ? (first - 1, last - 1)
            : throw new FormatException($"the track lies outside the {Bars} bars that 'chords' gave above it");
    }

    private string Expand(string pattern) => PhraseName().Replace(
        pattern, name => phrases.GetValueOrDefault(name.Value) ?? throw new FormatException($"no phrase '{name.Value}'"));

    private Sweep SweepOf(int note) =>
        notes.TryGetValue(note, out var known) ? known : notes[note] = new Sweep(Pitch.Hertz(note));

    /// <summary>Swing stretches the first half of every beat and squeezes the second.</summary>
    private float TimeOf(int bar, int step, int steps)
    {
        // With 4 beats, 8 steps and a swing of 0.3, step 1 falls on beat 0.5 and moves to 0.65,
        // while whole beats stay put. Play also passes step == steps to get the bar's end.
        var beat = beats * step / steps;
        var lateness = swing * (0.5f - MathF.Abs(beat % 1 - 0.5f));
        return (bar + (beat + lateness) / beats) * BarSeconds;
    }
}
