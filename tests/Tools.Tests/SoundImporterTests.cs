/*
 * Checks the path from a sound recipe's text to its Ogg file. Parse turns the text into recipes,
 * Samples renders the single one to floats, and SoundImporter encodes it, so tests can look at the
 * parser, the mixer or the encoder by itself. Pitches, levels and lengths are measured from the
 * samples and not compared with stored sounds.
 */
using Engine;
using NVorbis;
using Tools.Packing;
using Tools.Sounds;

namespace Tools.Tests;

public class SoundImporterTests
{
    /// <summary>
    /// A semitone is a factor of 2^(1/12): A#4 is 440 × 1.0595 = 466 and Bb3 is half of that.
    /// Twelve semitones down halve 440 to 220.
    /// </summary>
    [Theory]
    [InlineData("sine A4", 440)]
    [InlineData("sine A#4", 466)]
    [InlineData("saw 300 lowpass=400", 300)]
    [InlineData("square Bb3", 233)]
    [InlineData("triangle A4 transpose=-12", 220)]
    [InlineData("flute A5 vibrato=0", 880)]
    [InlineData("pluck C4 bright=0", 262)]
    public void A_note_sounds_at_its_pitch(string part, int hertz)
    {
        // Exactly one second is kept, so that the number of cycles in it is the frequency in
        // hertz.
        var second = Samples($"effect a\n{part}")[..Mixer.Rate];

        // A cycle crosses zero upwards once, so these crossings are counted. The margin of 2 below
        // leaves room for a cycle cut off at either end.
        var cycles = second.Zip(second.Skip(1)).Count(pair => pair.First < 0 && pair.Second >= 0);

        Assert.InRange(cycles, hertz - 2, hertz + 2);
    }

    [Fact]
    public void Every_instrument_is_repeatable_and_peaks_at_the_level()
    {
        Assert.All(Patch.BuiltIn.Keys, instrument =>
        {
            var recipe = $"effect a level=0.5 reverb=0.3\n{instrument} C4>G4:0.2 E4+G4~:0.3";

            var samples = Samples(recipe);

            Assert.Equal(samples, Samples(recipe));
            // The peak may pass the level of 0.5 by rounding alone, and the last sample must be
            // near zero, so that the sound doesn't end in a click.
            Assert.InRange(samples.Max(sample => Math.Abs(sample)), 0.35f, 0.501f);
            Assert.InRange(samples[^1], -0.003f, 0.003f);
        });
    }

    [Fact]
    public void A_loop_has_its_exact_length_and_its_tail_rings_over_its_start()
    {
        // At 120 beats a minute a beat lasts half a second, so a loop of 4 beats is 2 seconds. The
        // line opens with rests, so what sounds in the first 200 samples can only be the bell's
        // tail carried round from the end.
        var samples = Samples("phrase end - A4\neffect a tempo=120 loop=4\nbell -:2 @end");

        Assert.Equal(2 * Mixer.Rate, samples.Length);
        Assert.True(samples[..200].Max() > 0.03f);
    }

    [Theory]
    [InlineData("effect a\nwood A5")]
    [InlineData("music a loop=1\nbell A4")]
    public void The_file_decodes_to_the_same_samples_with_none_lost(string recipe)
    {
        var samples = Samples(recipe);
        var ogg = SoundImporter.Synthesise(Parse(recipe).Single());

        using var reader = new VorbisReader(new MemoryStream(ogg));
        // Two channels need two floats for each sample. Twice that room is given, so that frames
        // too many would show in the count as well as frames lost.
        var decoded = new float[samples.Length * 4];
        int frames = reader.ReadSamples(decoded) / reader.Channels;

        Assert.Equal(samples.Length, frames);
        // Channels alternate in the decoded data, so i * 2 picks the first one, the same that
        // Samples returns.
        Assert.InRange(samples.Select((sample, i) => Math.Abs(sample - decoded[i * 2])).Average(), 0, 0.01f);
        Assert.Equal((float)frames / Mixer.Rate, new AudioClip("a", ogg).Length, 4);
    }

    [Fact]
    public void A_family_pairs_the_lists_of_a_line_and_crosses_its_lines()
    {
        // Within a line, lists go in step: cat with 0, ox with -12, pong with A4, kong with A5.
        // The two lines cross to give four clips. The ox's kong is A5 lowered by an octave, the
        // same sound as the cat's pong at A4, so their fingerprints agree though their names
        // differ.
        var clips = Parse("voice {who}_{call}\neach who=cat,ox up=0,-12\n" +
            "each call=pong,kong note=A4,A5\nwood {note} transpose={up} # a comment");

        Assert.Equal(["cat_pong", "cat_kong", "ox_pong", "ox_kong"], clips.Select(clip => clip.Name));
        Assert.All(clips, clip => Assert.Equal("audio/voice", clip.Folder));
        Assert.Equal(clips[0].Fingerprint, clips[3].Fingerprint);
        Assert.NotEqual(clips[0].Fingerprint, clips[1].Fingerprint);
    }

    [Theory]
    [InlineData("sine A4", 1, "before any effect")]
    [InlineData("effect a\n\nkazoo A4", 3, "unknown instrument 'kazoo'")]
    [InlineData("effect a\nsine H4", 2, "'H4' is not a note")]
    [InlineData("effect a\nsine A4 gian=2", 2, "unknown setting 'gian'")]
    [InlineData("effect a\nsine A4 pan=3", 2, "from -1 to 1")]
    [InlineData("effect a\nsine @tune", 2, "unknown phrase 'tune'")]
    [InlineData("music a loop=2\nsine A4:3", 2, "past the end")]
    [InlineData("effect a\neach x=1,2 y=1\nsine A4", 2, "equal length")]
    [InlineData("effect a\nsine A4\neffect a\nsine A4", 3, "defined twice")]
    [InlineData("effect a_{x}\nsine A4", 1, "a name of letters")]
    [InlineData("effect a", 1, "has no notes")]
    public void A_fault_names_its_file_and_line(string recipe, int line, string problem)
    {
        var error = Assert.Throws<ContentException>(() => Parse(recipe));

        Assert.StartsWith($"x.sound:{line}: ", error.Message);
        Assert.Contains(problem, error.Message);
    }

    private static List<Recipe> Parse(string text) => RecipeParser.Parse(new SourceLocation("x.sound", 1), text);

    private static float[] Samples(string recipe) => Mixer.Render(Parse(recipe).Single())[0];
}
