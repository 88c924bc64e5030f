using System.Text;
using System.Text.Json;
using Engine;

namespace Tools.Packing;

/// <summary>Makes the built-in data asset "conf/NAME" of each conf/FEATURE/NAME.json.</summary>
public sealed class DataImporter : IImporter
{
    public void Import(PackContext context) => context.ForEach(context.Sources("conf", "*.json"), file =>
    {
        byte[] json = Encoding.UTF8.GetBytes(file.ReadText());
        try
        {
            DataAssetFile.Read(json);
        }
        catch (JsonException error)
        {
            throw new ContentException(file.At(1 + (int)(error.LineNumber ?? 0)), error.Message);
        }

        context.Add(new PackedAsset($"conf/{file.Name}{AssetFormats.Data.Extension}", json, file.At()) { BuiltIn = true });
    });
}
