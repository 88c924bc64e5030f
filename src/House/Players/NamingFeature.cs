namespace House.Players;

/// <summary>The choice of a nickname, which a new player makes once, before anything else.</summary>
public sealed class NamingFeature : Feature
{
    // The client's rule for typing a payee or a search, so that every name can be typed there.
    private const int MinWidth = 2;
    private const int MaxWidth = 10;

    /// <summary>Whether a nickname may be given to somebody.</summary>
    public NameVerdict Judge(string nickname)
    {
        if (!nickname.All(c => char.IsAsciiLetterOrDigit(c) || c == '_' || IsIdeograph(c)))
            return NameVerdict.BadCharacter;

        if (nickname.Sum(c => IsIdeograph(c) ? 2 : 1) is < MinWidth or > MaxWidth)
            return NameVerdict.WrongLength;

        if (Tables.NameFilter.Any(banned => nickname.Contains(banned.Name, StringComparison.OrdinalIgnoreCase)))
            return NameVerdict.BannedWord;

        return Players.FindByNickname(nickname) == null ? NameVerdict.Accepted : NameVerdict.Taken;
    }

    protected override void Setup(FeatureSetup on) => on.Call.OnCreateName(CreateName);

    private static bool IsIdeograph(char c) => c is >= '\u4E00' and <= '\u9FFF';

    private void CreateName(Player player, string nickname)
    {
        var verdict = player.IsNamed ? NameVerdict.AlreadyNamed : Judge(nickname);
        player.Send(ClientCalls.ReplyCreateName((uint)verdict, []));
        if (verdict != NameVerdict.Accepted)
            return;

        Db.Execute($"UPDATE players SET nickname = {nickname} WHERE id = {player}");
        Get<PlayerInfoFeature>().Send(player);
        State.Sessions.Welcome(player);
    }
}
