namespace House.Slots;

/// <summary>What the games' rules share: the lists of the slot tables, and reels that stop on their strips.</summary>
public static class SlotStrips
{
    /// <summary>A list of the tables, such as a strip or the cells of a line.</summary>
    public static int[] Numbers(string list) =>
        [.. list.Split(',').Select(number => int.Parse(number, CultureInfo.InvariantCulture))];

    /// <summary>Checks that a game's rows give it its lines of one cell a reel, and a strip of a screenful or more a reel.</summary>
    public static void Check(string game, int[][] lines, int[][] strips, int lineCount, int reels, int rows)
    {
        if (lines.Length != lineCount || lines.Any(line => line.Length != reels || line.Any(cell => cell < 0 || cell >= reels * rows)))
            throw new InvalidDataException($"The {game} slot game needs {lineCount} lines of {reels} cells.");

        if (strips.Length != reels || strips.Any(strip => strip.Length < rows))
            throw new InvalidDataException($"The {game} slot game needs {reels} reel strips of {rows} symbols or more.");
    }

    /// <summary>Stops every reel at random; the cell rows × reel count + reel shows the strip's symbols from the stop down.</summary>
    public static int[] Stop(Random random, int[][] strips, int rows)
    {
        var reels = strips.Length;
        var cells = new int[reels * rows];
        for (var reel = 0; reel < reels; reel++)
        {
            var strip = strips[reel];
            var stop = random.Next(strip.Length);
            for (var row = 0; row < rows; row++)
                cells[(row * reels) + reel] = strip[(stop + row) % strip.Length];
        }

        return cells;
    }
}
