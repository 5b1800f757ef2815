/*
 * Follows the lines of a clip in order, as a small interpreter. Voice and section lines fill the
 * dictionaries, part lines add bars to the current section, and play lines turn sections into
 * notes at once, each starting where the last one ended. What a play line uses must therefore
 * stand above it, and later changes touch only later plays. A clip that has played nothing by its
 * end plays its current section.
 */
using Section = System.Collections.Generic.Dictionary<string, System.Collections.Generic.List<Bake.Audio.ScoreLine.Bar>>;

namespace Bake.Audio;

/// <summary>Turns the lines of one clip into notes.</summary>
sealed class ScoreReader
{
    const string Chords = "chords";
    /// <summary>
    /// The same as C4 in Harmony.Pitch: 0 + 12 * (4 + 1).
    /// </summary>
    const int MiddleC = 60;

    readonly Dictionary<string, Voice> voices = [];
    readonly Dictionary<string, Section> sections = [];
    readonly List<Note> notes = [];
    /// <summary>
    /// Starts as a section without a name, so that a short clip can do without section and play
    /// lines.
    /// </summary>
    Section current = [];
    /// <summary>
    /// In seconds. Starts and the clip's length are a count of bars times this value, so it has to
    /// be settled before the first play.
    /// </summary>
    double barLength = 1;
    double level = -20;
    double reverb;
    int barsPlayed;

    public static Score Read(IReadOnlyList<ScoreLine> lines)
    {
        var (reader, title) = (new ScoreReader(), lines[0]);
        foreach (var line in lines.Skip(1))
            reader.Follow(line);
        if (reader.barsPlayed == 0)
            reader.Play(reader.current);
        if (reader.notes.Count == 0)
            throw title.Fault($"'{title.Name}' has no notes");

        return new Score(title.Name, title.Head == "tune", reader.barsPlayed * reader.barLength, reader.level, reader.reverb, reader.notes);
    }

    void Follow(ScoreLine line)
    {
        switch (line.Head)
        {
            case "bar":
                barLength = line.ToNumber(line.Word(0));
                break;
            case "level":
                level = line.ToNumber(line.Word(0));
                break;
            case "reverb":
                reverb = line.ToNumber(line.Word(0));
                break;
            case "voice":
                voices[line.Name] = ReadVoice(line);
                break;
            case "section":
                sections[line.Name] = current = [];
                break;
            case "play":
                foreach (var name in line.Words)
                    Play(sections.GetValueOrDefault(name) ?? throw line.Fault($"there is no section '{name}'"));
                break;
            // The command words above are matched first, so a voice by one of those names could
            // not be given bars.
            case var part when part == Chords || voices.ContainsKey(part):
                // A further line for the same part continues it, so long parts can be split over
                // lines.
                current[part] = [.. current.GetValueOrDefault(part, []), .. line.Bars()];
                break;
            default:
                throw line.Fault($"there is no voice '{line.Head}'");
        }
    }

    static Voice ReadVoice(ScoreLine line)
    {
        var instrument = Orchestra.Instruments.GetValueOrDefault(line.Word(1))
            ?? throw line.Fault($"there is no instrument '{line.Word(1)}'");
        // Options apply from left to right, and the last of a kind wins. A new ring goes into a
        // copy, as the instrument itself is shared.
        return line.Words.Skip(2).Aggregate(new Voice(line.Name, instrument, 0, 0, MiddleC), (voice, option) => option.Split('=') switch
        {
            ["level", var value] => voice with { Level = line.ToNumber(value) },
            ["pan", var value] => voice with { Pan = line.ToNumber(value) },
            ["from", var value] => voice with { Lowest = Harmony.Pitch(value, line) },
            ["ring", var value] => voice with { Instrument = instrument with { Release = line.ToNumber(value) } },
            _ => throw line.Fault($"'{option}' is not an option of a voice"),
        });
    }

    void Play(Section section)
    {
        // The longest part sets the length and shorter ones repeat: two bars of chords go twice
        // under four of melody, but three bars are a fault.
        var length = section.Values.Select(bars => bars.Count).DefaultIfEmpty().Max();
        foreach (var (name, bars) in section.Where(part => part.Value.Count > 0))
        {
            if (length % bars.Count != 0)
                throw bars[^1].Line.Fault($"the {bars.Count} bars of '{name}' do not fit evenly into the section's {length}");
            if (name != Chords)
                Play(voices[name], bars, section.GetValueOrDefault(Chords), length);
        }

        // Moves on only after all parts are done, since they start together.
        barsPlayed += length;
    }

    void Play(Voice voice, List<ScoreLine.Bar> bars, List<ScoreLine.Bar>? chords, int length)
    {
        // Marks where the notes of the latest step begin. It lives outside the loop so that a '-'
        // can hold a note over a bar line; at the very start, or after a rest, there is nothing to
        // lengthen.
        var firstSounding = notes.Count;
        for (var bar = 0; bar < length; bar++)
        {
            var (line, steps) = bars[bar % bars.Count];
            // In a bar of 2 s, 'C4 - . E4' has steps of 0.5 s: C4 lasts 1 s and E4 starts at 1.5
            // s.
            var stepLength = barLength / steps.Length;
            foreach (var (index, step) in steps.Index())
            {
                if (step == "-")
                {
                    for (var i = firstSounding; i < notes.Count; i++)
                        notes[i] = notes[i] with { Length = notes[i].Length + stepLength };
                    continue;
                }

                firstSounding = notes.Count;
                var start = (barsPlayed + bar) * barLength + index * stepLength;
                var force = step[^1] switch { '!' => 1.35f, '?' => 0.55f, _ => 1 };
                foreach (var (pitch, endPitch) in step.TrimEnd('!', '?').Split('+').SelectMany(Pitches))
                    notes.Add(new Note(voice, start, stepLength, pitch, endPitch, force));

                IEnumerable<(int, int)> Pitches(string word) => word.Split('>') is [var from, var to]
                    ? [(Harmony.Pitch(from, line), Harmony.Pitch(to, line))]
                    : SteadyPitches(word, voice, line, ChordNow).Select(pitch => (pitch, pitch));

                // Chords share the bar equally: with two over eight steps, step 3 gives 3 * 2 / 8
                // = 0 and step 4 gives 1. It runs only for steps that need a chord, so other parts
                // do without a chords line.
                int[] ChordNow() => chords?[bar % chords.Count] is var (chordLine, names)
                    ? Harmony.Chord(names[index * names.Length / steps.Length], voice.Lowest, chordLine)
                    : throw line.Fault($"'{step}' needs a line of chords");
            }
        }
    }

    /// <summary>
    /// Numbers count scale steps from the root: 10 gives (10 - 1) / 7 = 1 octave and degree 2, so
    /// the chord's second note 12 semitones up. A '*' folds the whole chord into the octave from
    /// the voice's lowest note: G from 60 is 67, 71, 74 and becomes 62, 67, 71.
    /// </summary>
    static IEnumerable<int> SteadyPitches(string word, Voice voice, ScoreLine line, Func<int[]> chord) => word switch
    {
        "." => [],
        "x" => [voice.Lowest],
        "*" => chord().Select(pitch => Harmony.Fold(pitch, voice.Lowest)).Order(),
        "1" or "3" or "5" or "8" or "10" or "12" or "15" when Math.DivRem(int.Parse(word) - 1, 7) is var (octave, degree) =>
            [chord()[degree / 2] + 12 * octave],
        _ => [Harmony.Pitch(word, line)],
    };
}
