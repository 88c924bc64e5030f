namespace Tools.Sounds;

/// <summary>The ways in which a note's raw wave is made.</summary>
internal enum Timbre
{
    Sine,
    Triangle,
    Square,
    Saw,
    Noise,
    Flute,
    Pluck,
    Bell,
    Wood,
    Drum,
    Gong,
}
