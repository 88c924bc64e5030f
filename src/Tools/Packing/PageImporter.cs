using System.Text;

namespace Tools.Packing;

/// <summary>Puts the web pages below the patch root, as pages/NAME.html.</summary>
public sealed class PageImporter : IImporter
{
    public void Import(PackContext context)
    {
        foreach (var file in context.Sources("pages", "*.html"))
            context.AddPatchFile($"pages/{file.Name}.html", Encoding.UTF8.GetBytes(file.ReadText()));
    }
}
