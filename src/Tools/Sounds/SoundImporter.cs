using Game.Core;
using Tools.Packing;

namespace Tools.Sounds;

/// <summary>Synthesises the recipes of <c>content/sounds</c>. The same recipe always gives the same bytes.</summary>
public sealed class SoundImporter : IImporter
{
    /// <summary>Raise it when the synthesiser changes, so that cached clips are made again.</summary>
    private const int Revision = 1;

    public void Import(PackContext context)
    {
        var recipes = new List<Recipe>();
        foreach (var file in context.Sources("sounds", "*.sound"))
            context.Try(() => recipes.AddRange(RecipeParser.Parse(file.At(), file.ReadText())));

        context.ForEach(recipes.OrderByDescending(recipe => recipe.Loop), recipe =>
        {
            var ogg = context.Cached($"sound {Revision} {recipe.Fingerprint}", () => Synthesise(recipe));

            // The game knows a clip by this extension, however its samples are packed.
            context.Add(new PackedAsset($"{recipe.Folder}/{recipe.Name}{FileExtension.wav}", ogg, recipe.Source));
        });
    }

    internal static byte[] Synthesise(Recipe recipe) => OggWriter.Write(Mixer.Render(recipe), recipe.Loop > 0);
}
