/*
 * Checks the wording of win announcements and the limit on how many wait in the queue. The game
 * and kind in a record select the reward's name and whether the grand look is used. Win builds
 * such a record, and other tests use it too.
 */
using System.Text.Json.Nodes;

namespace Game.Tests.Social;

public sealed class CertificateTests : GameTest
{
    [Theory]
    [InlineData(2, "1", "the Grand Jackpot", true)]
    [InlineData(2, "3", "the Bonus Game", false)]
    [InlineData(2, "9", "a 9x win", false)]
    [InlineData(3, "2", "the Silver Jackpot", true)]
    [InlineData(3, "3", "a 3x win", false)]
    [InlineData(4, "1", "the Derby Jackpot", true)]
    [InlineData(4, "2", "the Lucky Star", false)]
    [InlineData(4, "8", "a Big Win", false)]
    public void TheRewardIsNamedByGameAndKind(int game, string kind, string reward, bool isGrand)
    {
        LoadTables();

        // A winner called "{1}" shows that a name is inserted as it stands and not filled in again
        // as a placeholder.
        var certificate = Win("{1}", game, kind);

        Assert.Equal(($"{{1}} won 500 gold with {reward}!", isGrand), (certificate.Message, certificate.ChangeUI));
    }

    /// <summary>
    /// With a limit of 3, A and B give way to C, D and E. A limit of 0 still leaves the newest one.
    /// </summary>
    [Theory]
    [InlineData(3, "CDE")]
    [InlineData(0, "E")]
    public void ABurstKeepsTheNewest(int limit, string kept)
    {
        LoadTables(("define_value", $$"""{"83": {"id": 83, "name": "certificate_count_limit", "value": "{{limit}}"} }"""));
        var queue = CertificateManager.Instance;

        foreach (var winner in "ABCDE")
            queue.Enqueue(Win($"{winner}"));

        // The message begins with the winner's name, so its first character tells who was kept,
        // oldest first.
        Assert.Equal(kept, string.Concat(Enumerable.Range(0, queue.Count()).Select(_ => queue.Dequeue()!.Message![0])));
        Assert.Null(queue.Dequeue());
    }

    /// <summary>
    /// The array under "13" fills the text in order: winner, kind, amount.
    /// </summary>
    internal static CertificateData Win(string winner, int game = 2, string kind = "3") => new(new JsonObject
    {
        ["1"] = ChatType.CERTIFICATE,
        ["21"] = game,
        ["10"] =
            new JsonObject { ["11"] = 1, ["12"] = TextId.CertificateWin, ["13"] = new JsonArray(winner, kind, 500) },
    });
}
