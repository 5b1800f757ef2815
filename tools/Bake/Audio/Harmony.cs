using System.Text.RegularExpressions;

namespace Bake.Audio;

/// <summary>Reads the names of notes and chords.</summary>
static partial class Harmony
{
    static readonly Dictionary<string, int[]> Intervals = new()
    {
        [""] = [0, 4, 7],
        ["m"] = [0, 3, 7],
        ["sus"] = [0, 5, 7],
        ["7"] = [0, 4, 7, 10],
        ["m7"] = [0, 3, 7, 10],
        ["maj7"] = [0, 4, 7, 11],
    };

    public static int Pitch(string name, ScoreLine line) => Split(name) is (var semitone, [>= '0' and <= '9' and var octave])
        ? semitone + 12 * (octave - '0' + 1)
        : throw line.Fault($"'{name}' is not a note");

    /// <summary>The notes of a chord in root position, with the root in the octave that starts at <paramref name="lowest"/>.</summary>
    public static int[] Chord(string name, int lowest, ScoreLine line) =>
        Split(name) is var (root, quality) && Intervals.TryGetValue(quality, out var intervals)
            ? [.. intervals.Select(interval => Fold(root, lowest) + interval)]
            : throw line.Fault($"'{name}' is not a chord");

    /// <summary>The same note in the octave that starts at <paramref name="lowest"/>.</summary>
    public static int Fold(int pitch, int lowest) => lowest + ((pitch - lowest) % 12 + 12) % 12;

    public static double Frequency(double pitch) => 440 * Math.Pow(2, (pitch - 69) / 12);

    static (int Semitone, string Suffix)? Split(string name) => NoteName().Match(name) is { Success: true, Groups: var groups }
        ? ("C D EF G A B".IndexOf(name[0]) + groups[1].Value switch { "#" => 1, "b" => -1, _ => 0 }, groups[2].Value)
        : null;

    [GeneratedRegex("^[A-G]([#b]?)(.*)$")]
    private static partial Regex NoteName();
}
