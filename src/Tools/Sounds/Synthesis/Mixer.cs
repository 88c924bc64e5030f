namespace Tools.Sounds;

/// <summary>Plays a recipe's notes into channels, adds the room, and trims or closes the loop.</summary>
internal static class Mixer
{
    public const int Rate = 32_000;
    public const float HighestPitch = 14_000;

    /// <summary>What is left of a sound's level after its decay time: 60 dB down.</summary>
    public const float Silence = 0.001f;

    private const float TrimBelow = 0.002f;

    public static int ToSamples(float seconds) => (int)MathF.Round(seconds * Rate);

    /// <summary>The factor per sample that fades a level to silence in the given time.</summary>
    public static double FadePerSample(double seconds) => Math.Pow(Silence, 1 / (seconds * Rate));

    public static float[][] Render(Recipe recipe)
    {
        var played = recipe.Notes.Max(note => ToSamples(note.Start) + Voice.CountSamples(note));
        var length = Math.Max(played + (recipe.Reverb > 0 ? ToSamples(recipe.Room) : 0), ToSamples(recipe.Loop));

        // Always stereo: the encoder writes mono files that cannot be read back.
        float[][] channels = [new float[length], new float[length]];
        PlayNotes(recipe.Notes, channels);

        for (var side = 0; side < channels.Length; side++)
        {
            if (recipe.Reverb > 0)
                Reverb.Apply(channels[side], recipe.Reverb, recipe.Room, side);

            if (recipe.Loop > 0)
                channels[side] = Wrap(channels[side], ToSamples(recipe.Loop));
        }

        Normalise(channels, recipe.Level);
        return recipe.Loop > 0 ? channels : Trim(channels, recipe.Level * TrimBelow);
    }

    private static void PlayNotes(List<Note> notes, float[][] channels)
    {
        // A tune returns to the same few notes, so each is synthesised once.
        var waves = new Dictionary<Note, float[]>();
        foreach (var note in notes)
        {
            var key = note with { Start = 0, Accent = 1 };
            if (!waves.TryGetValue(key, out var wave))
                waves[key] = wave = Voice.Render(key);

            var angle = (note.Patch.Pan + 1) * MathF.PI / 4;
            for (var side = 0; side < channels.Length; side++)
            {
                var share = MathF.Cos(angle - side * MathF.PI / 2);
                AddScaled(wave, channels[side].AsSpan(ToSamples(note.Start)), note.Patch.Gain * note.Accent * share);
            }
        }
    }

    private static void AddScaled(ReadOnlySpan<float> wave, Span<float> into, float gain)
    {
        for (var i = 0; i < wave.Length; i++)
            into[i] += wave[i] * gain;
    }

    // Whatever still rings at the end of a loop is heard over its start, so the seam cannot be heard.
    private static float[] Wrap(float[] samples, int length)
    {
        var loop = new float[Math.Max(length, 1)];
        for (var i = 0; i < samples.Length; i++)
            loop[i % loop.Length] += samples[i];

        return loop;
    }

    private static void Normalise(float[][] channels, float level)
    {
        var peak = channels.Max(channel => Math.Max(channel.Max(), -channel.Min()));
        if (peak == 0)
            return;

        foreach (var channel in channels)
        {
            for (var i = 0; i < channel.Length; i++)
                channel[i] *= level / peak;
        }
    }

    private static float[][] Trim(float[][] channels, float floor)
    {
        var last = channels.Max(channel => Array.FindLastIndex(channel, sample => Math.Abs(sample) > floor));
        return [.. channels.Select(channel => channel[..Math.Max(last + 1, 1)])];
    }
}
