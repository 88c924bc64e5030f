/*
 * Checks the naming of a player from the local rules to the server's verdict. A request that
 * breaks a rule fails at once; any other stays open until a reply with its Id arrives or the time
 * runs out.
 */
namespace Game.Tests.Login;

public sealed class NamingTests : GameTest
{
    private readonly PlayerNaming _naming = new();

    /// <summary>
    /// With a Chinese character counted as two and a letter as one, the rows allow 2 to 16: eight
    /// characters pass, one more letter makes 17. An empty name gives 18, not the 19 of a wrong
    /// length.
    /// </summary>
    [Theory]
    [InlineData("Ab", null)]
    [InlineData("玉", null)]
    [InlineData("玉燈茶館玉燈茶館", null)]
    [InlineData("A", 19)]
    [InlineData("玉燈茶館玉燈茶館a", 19)]
    [InlineData("", 18)]
    [InlineData("a_b", 18)]
    [InlineData("a１", 18)]
    [InlineData("a🏮", 18)]
    public void A_name_that_breaks_the_rules_fails_at_once(string name, int? error) =>
        Assert.Equal(error, _naming.SendSubmitRpcRequest(name).Error?.No);

    [Theory]
    [InlineData(0u, "Mei", null)]
    [InlineData(255u, "", "(0x0020) RPC cooldown is not over")]
    [InlineData(16u, "", "(0x0021) RPC unknown error: (0x0010)")]
    public void Only_an_accepted_name_is_kept(uint result, string kept, string? error)
    {
        var request = _naming.SendSubmitRpcRequest("Mei");

        // This reply says accepted but has another request's Id. If it were not ignored, the
        // refusals below would keep the name.
        _naming.OnClientCmdReceived(NamingRpcCmd.SubmitReply, request.Id + 1, [0], []);
        // Result 255 has a message of its own; the unknown 16 is quoted in hexadecimal as 0x0010.
        _naming.OnClientCmdReceived(NamingRpcCmd.SubmitReply, request.Id, [result], []);

        Assert.Equal((true, kept, error), (request.IsDone, _naming.GetName(), request.Error?.Message));
    }

    [Fact]
    public void A_name_without_a_verdict_times_out()
    {
        var request = _naming.SendSubmitRpcRequest("Mei");

        RunFor(119);
        Assert.False(request.IsDone);
        // Open after 119 seconds and failed after 121, so the limit lies between them.
        RunFor(2);

        Assert.Equal("(0x0010) RPC async operation timeout", request.Error?.Message);
        Assert.False(_naming.IsNamed);
    }
}
