namespace Game.Gui.Panel;

/// <summary>The first game's fifteen lines: entry n − 1 lists the cells of line n, reel by reel.</summary>
public static class Slot1DiskDefine
{
    public static readonly string[] LineDefine =
    [
        "5,6,7,8,9", "0,1,2,3,4", "10,11,12,13,14", "0,6,12,8,4", "10,6,2,8,14",
        "5,1,2,3,9", "5,11,12,13,9", "0,1,7,13,14", "10,11,7,3,4", "5,11,7,3,9",
        "5,1,7,13,9", "0,6,7,8,4", "10,6,7,8,14", "0,6,2,8,4", "10,6,12,8,14",
    ];

    /// <summary>The cells of a line, from its index.</summary>
    public static int[] CellsOf(int lineIndex) => [.. LineDefine[lineIndex].Split(',').Select(int.Parse)];
}
