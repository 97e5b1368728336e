namespace Tumblebones.Engine;

/// <summary>A chord symbol such as "C", "F#m" or "Bb7", and the notes that patterns pick from it.</summary>
internal sealed record Chord(int Root, int[] Intervals)
{
    public static Chord Parse(string symbol)
    {
        var root = Pitch.ParseName(symbol, out var quality);
        return new Chord((root + Pitch.Octave) % Pitch.Octave, quality switch
        {
            "" => [0, 4, 7],
            "m" => [0, 3, 7],
            "7" => [0, 4, 7, 10],
            "m7" => [0, 3, 7, 10],
            "maj7" => [0, 4, 7, 11],
            "6" => [0, 4, 7, 9],
            "dim" => [0, 3, 6],
            "aug" => [0, 4, 8],
            "sus2" => [0, 2, 7],
            "sus4" => [0, 5, 7],
            "5" => [0, 7, 7],
            _ => throw new FormatException($"'{symbol}' is not a chord"),
        });
    }

    /// <summary>Degree 1 is the root, 3 and 5 the chord's own third and fifth; 8 and above go on into the next octave.</summary>
    public int Degree(int degree, int octave)
    {
        var interval = ((degree - 1) % 7 + 1) switch
        {
            1 => 0,
            2 => 2,
            3 => Intervals[1],
            4 => 5,
            5 => Intervals[2],
            6 => 9,
            _ => Intervals.Length > 3 ? Intervals[3] : 10,
        };

        return (octave + 1 + (degree - 1) / 7) * Pitch.Octave + Root + interval;
    }

    /// <summary>All notes folded into the octave around C, so that one chord leads to the next by small steps.</summary>
    public IEnumerable<int> Voicing(int octave) =>
        Intervals.Distinct().Select(interval => (octave + 1) * Pitch.Octave + (Root + interval + 5) % Pitch.Octave - 5);
}
