namespace Tools.Sounds;

/// <summary>An instrument with its settings. Times are in seconds, frequencies in hertz; 0 turns a stage off.</summary>
internal sealed record Patch(Timbre Timbre)
{
    public float Gain { get; init; } = 1;

    /// <summary>From -1, left, to 1, right.</summary>
    public float Pan { get; init; }

    public float Attack { get; init; } = 0.002f;

    /// <summary>The time in which a struck note rings out. With 0 the note is held for its length instead.</summary>
    public float Decay { get; init; }

    /// <summary>The fade after a held note.</summary>
    public float Release { get; init; } = 0.05f;

    /// <summary>The strength of the overtones, from 0 to 1.</summary>
    public float Bright { get; init; } = 0.5f;

    /// <summary>The depth of the vibrato in semitones.</summary>
    public float Vibrato { get; init; }

    public float LowPass { get; init; }

    public float HighPass { get; init; }

    /// <summary>The instruments that every recipe knows.</summary>
    public static IReadOnlyDictionary<string, Patch> BuiltIn { get; } = new Dictionary<string, Patch>
    {
        ["sine"] = new(Timbre.Sine),
        ["triangle"] = new(Timbre.Triangle),
        ["square"] = new(Timbre.Square),
        ["saw"] = new(Timbre.Saw),
        ["noise"] = new(Timbre.Noise),
        ["flute"] = new(Timbre.Flute) { Attack = 0.06f, Release = 0.15f, Vibrato = 0.14f },
        ["pluck"] = new(Timbre.Pluck) { Decay = 2.2f },
        ["bell"] = new(Timbre.Bell) { Decay = 1.6f },
        ["wood"] = new(Timbre.Wood) { Attack = 0.0004f, Decay = 0.12f },
        ["drum"] = new(Timbre.Drum) { Decay = 0.5f },
        ["gong"] = new(Timbre.Gong) { Attack = 0.006f, Decay = 3.5f },
    };

    /// <summary>This patch with the settings that a recipe line names.</summary>
    public Patch With(RecipeLine line) => this with
    {
        Gain = line.Number("gain", Gain, 0, 10),
        Pan = line.Number("pan", Pan, -1, 1),
        Attack = line.Number("attack", Attack, 0, 10),
        Decay = line.Number("decay", Decay, 0, 20),
        Release = line.Number("release", Release, 0, 10),
        Bright = line.Number("bright", Bright, 0, 1),
        Vibrato = line.Number("vibrato", Vibrato, 0, 12),
        LowPass = line.Number("lowpass", LowPass, 0, Mixer.HighestPitch),
        HighPass = line.Number("highpass", HighPass, 0, Mixer.HighestPitch),
    };
}
