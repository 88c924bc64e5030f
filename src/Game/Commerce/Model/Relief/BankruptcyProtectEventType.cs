namespace Game.Project.Player;

/// <summary>The ids of <see cref="BankruptcyProtectEvent"/>.</summary>
public static class BankruptcyProtectEventType
{
    public const int ReplyBankruptcyProtect = 1;
}
