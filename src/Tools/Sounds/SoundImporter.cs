namespace Tools.Sounds;

/// <summary>Turns a file of sound recipes into clips. The same text always gives the same bytes.</summary>
public static class SoundImporter
{
    public const string Extension = ".sound";

    /// <summary>Synthesises every sound of a file. <paramref name="file"/> only names it in errors.</summary>
    /// <exception cref="RecipeException">The text is not a valid recipe.</exception>
    public static IReadOnlyList<SoundFile> Import(string file, string text) =>
    [
        .. RecipeParser.Parse(file, text).AsParallel().AsOrdered().Select(recipe =>
            new SoundFile(recipe.Folder, recipe.Name, WavWriter.Write(Mixer.Render(recipe)))),
    ];
}
