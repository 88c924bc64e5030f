/*
 * Makes a table fail while the system panels are loaded, clicks Screenshot on the box that appears
 * and expects one dated picture in a temporary data folder, which is deleted after the base class
 * has been disposed.
 */
using Game.Tests.Script;

namespace Game.Tests.Assets;

public sealed class DesignFailureBoxTests : ScreenTest
{
    private readonly DirectoryInfo _data = Directory.CreateTempSubdirectory("jade-data-");

    [Fact]
    public void TheBoxOfAFailedTableSavesAScreenshotInTheDataFolder()
    {
        World.Provide<IFolders>(new TestFolders(_data.FullName));
        World.Provide<IImageCodec>(new NoPictures());
        LoadSystemPanels();

        DesignTableManager.Instance.AddPreloadDesignTable("no_such_table", enforce: false);
        Click("Screenshot", after: 1);
        RunFor(1);

        // The day is fixed; of the time only the digits count.
        Assert.Matches(@"^ScreenShot 2027-01-04 \d\d-\d\d-\d\d\.png$", Assert.Single(_data.GetFiles()).Name);
        Assert.Contains(TakeErrors(), error => error.Contains("The file (no_such_table) is not loaded"));
    }

    public override void Dispose()
    {
        base.Dispose();
        _data.Delete(recursive: true);
    }
}
