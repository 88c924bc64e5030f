using System.Reflection;
using System.Text;

namespace Game.Form;

/// <summary>The catalogue of the design tables, and their stored form.</summary>
public static class DesignUtil
{
    /// <summary>The class of every table by its file name, in catalogue order.</summary>
    public static OrderedDictionary<string, Type> ScanGameDesignTableAttributes() => new(
        from constant in typeof(DesignFileName).GetFields()
        orderby constant.MetadataToken
        let table = constant.GetCustomAttribute<GameDesignTableAttribute>()!
        select KeyValuePair.Create((string)constant.GetRawConstantValue()!, table.TableType));

    /// <summary>The asset file of every table of the catalogue.</summary>
    /// <param name="packed">The JSON rows of each table, by file name.</param>
    public static IEnumerable<BundleEntry> ToAssetFiles(IReadOnlyDictionary<string, string> packed) =>
        from table in ScanGameDesignTableAttributes()
        let json = $$"""{"$type":"{{table.Value.FullName}}","_rows":{{packed[table.Key]}}}"""
        select new BundleEntry($"{FormPathDefine.JSONPACKROOT}/{table.Key}.asset", Encoding.UTF8.GetBytes(json));
}
