/*
 * Checks that design tables can be read both from the project's packed tables and from bundles in
 * a patch folder, by id, by name and with fields missing.
 */
using System.IO.Compression;
using House.Tables;
using TableSources;

namespace House.Tests;

public sealed class DesignTablesTests
{
    [Fact]
    public void TheProjectsTablesAreReadByIdAndByName()
    {
        var tables = new DesignTables(ProjectTables.Packed);

        Assert.All(tables.Vip, row => Assert.Equal(row.Id - 1, row.Rank));
        Assert.Equal(Enumerable.Range(1, tables.LevelExp.Count), tables.LevelExp.Select(row => row.Id));
        Assert.True(tables.Tunable("stamp_count_08") > 0);
        // This id is 4294967297, which would become 1 if it were cut to 32 bits, so Find has to
        // compare the whole number.
        Assert.Null(tables.Vip.Find((1L << 32) + 1));
        Assert.Throws<KeyNotFoundException>(() => tables.Tunable("nothing"));
    }

    [Fact]
    public void TablesAreFoundInTheBundlesOfThePatchFolder()
    {
        DirectoryInfo patch = Directory.CreateTempSubdirectory();
        string file = Path.Combine(patch.CreateSubdirectory("design").FullName, "boxes.bundle");
        using (ZipArchive bundle = ZipFile.Open(file, ZipArchiveMode.Create))
        using (var entry = new StreamWriter(bundle.CreateEntry("design/json_pack/item_box.asset").Open()))
            entry.Write("""{"_rows":{"a":{"id":"7","item2":"40"},"b":{"id":"3","name":"Chest"}}}""");

        var tables = DesignTables.FromBundles(patch.FullName);
        // The folder goes before the rows are checked, so the tables must have been read in full
        // by now.
        patch.Delete(recursive: true);

        // Rows keep the order of the file, not of their ids; a missing name reads as empty and a
        // missing number as 0.
        Assert.Equal([(7, "", 40), (3, "Chest", 0)], tables.ItemBox.Select(row => (row.Id, row.Name, row.Item(2))));
        Assert.Empty(tables.Item);
    }
}
