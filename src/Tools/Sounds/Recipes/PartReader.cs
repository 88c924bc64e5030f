/*
 * Turns note words into Note entries with absolute start times, appended to the list that the
 * caller passes in. Read parses one word, strikes its pitches at Time and then moves Time on, so
 * words must come in playing order. The line's settings are read during construction, which must
 * therefore come before RejectUnreadSettings.
 */
using System.Text.RegularExpressions;

namespace Tools.Sounds;

/// <summary>Lays the notes of one instrument's line end to end.</summary>
internal sealed partial class PartReader(RecipeLine line, Patch patch, float beat, List<Note> notes)
{
    private const float ConcertPitch = 440;
    private const int ConcertSemitone = 57;
    private const float LowestPitch = 20;
    private const float RollSeconds = 0.075f;
    private const float StrumSeconds = 0.018f;
    /// <summary>
    /// A letter's position is its distance from C in semitones: A stands at 9.
    /// </summary>
    private const string Letters = "C_D_EF_G_A_B";

    private readonly float _step = line.Number("step", 1, 0.001f, 64) * beat;
    private readonly float _shift = MathF.Pow(2, line.Number("transpose", 0, -48, 48) / 12);

    /// <summary>When the next note starts, in seconds.</summary>
    public float Time { get; private set; } = line.Number("at", 0, 0, 10_000) * beat;

    public void Read(string word)
    {
        if (word == "|")
            return;

        var match = Word().Match(word);
        if (!match.Success)
            throw line.Error($"'{word}' is not a note");

        var steps = match.Groups["steps"];
        var length = _step * (steps.Success ? line.ToNumber(steps.Value, "a note's length", 0.001f, 256) : 1);
        var marks = match.Groups["marks"].Value;
        var pitches = match.Groups["pitches"].Value;
        // A rest strikes nothing and only moves Time on.
        if (pitches != "-")
        {
            // Chord notes are spread slightly: the third starts 0.036 s after the first. Time
            // ignores this spread.
            foreach (var (index, pitch) in pitches.Split('+').Index())
                Strike(pitch, Time + index * StrumSeconds, length, marks);
        }

        Time += length;
    }

    [GeneratedRegex(@"^(?<pitches>[^:~?]+)(?<marks>[~?]*)(:(?<steps>.+))?$")]
    private static partial Regex Word();

    [GeneratedRegex(@"^(?<letter>[A-G])(?<sign>[#b]?)(?<octave>\d)$")]
    private static partial Regex NoteName();

    private void Strike(string glide, float start, float length, string marks)
    {
        // Without a '>' both ends are the same text, so the pitch stays level.
        var ends = glide.Split('>', 2);
        var note = new Note(patch, start, length, ToHertz(ends[0]), ToHertz(ends[^1]), marks.Contains('?') ? 0.5f : 1);
        notes.Add(note);
        // The first note keeps its full length beneath the roll. At 0.5 s it gains five strokes,
        // from 0.075 to 0.375 s; a sixth would end at 0.525 s.
        if (!marks.Contains('~'))
            return;

        // A roll: the note is struck again and again, more softly, the upstrokes softest.
        for (var stroke = 1; (stroke + 1) * RollSeconds < length; stroke++)
        {
            var accent = note.Accent * (stroke % 2 == 0 ? 0.36f : 0.26f);
            notes.Add(note with { Start = start + stroke * RollSeconds, Length = RollSeconds, Accent = accent });
        }
    }

    private float ToHertz(string pitch)
    {
        var name = NoteName().Match(pitch);
        if (!name.Success && !float.TryParse(pitch, out _))
            throw line.Error($"'{pitch}' is not a note");

        // Transposition applies to plain hertz values as well as to note names.
        var hertz = _shift * (name.Success ? ToHertz(name) : float.Parse(pitch));
        // The negated range also refuses NaN, which float.TryParse accepts.
        if (hertz is not (>= LowestPitch and <= Mixer.HighestPitch))
            throw line.Error($"'{pitch}' lies outside {LowestPitch} to {Mixer.HighestPitch} Hz");

        return hertz;
    }

    private static float ToHertz(Match name)
    {
        var sign = name.Groups["sign"].Value switch
        {
            "#" => 1,
            "b" => -1,
            _ => 0,
        };
        // A4 gives 4 * 12 + 9 = 57 and so 440 Hz; C4 gives 48, about 261.6 Hz.
        var semitone = int.Parse(name.Groups["octave"].Value) * 12 + Letters.IndexOf(name.Value[0]) + sign;
        return ConcertPitch * MathF.Pow(2, (semitone - ConcertSemitone) / 12f);
    }
}
