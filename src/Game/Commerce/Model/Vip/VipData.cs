namespace Game.Project.Player;

/// <summary>What is still to be shown about the player's VIP rank. The rank itself is in <see cref="Info"/>.</summary>
public sealed class VipData
{
    /// <summary>For the scripts; compiled code raises nothing on it.</summary>
    public EventDispatcher<VipEvent> Event { get; } = new();

    /// <summary>The lobby shows the certificate once, and clears this.</summary>
    public bool ShowVipCertificate { get; set; }

    /// <summary>The certificate adds the line about the monthly bonus once, and clears this.</summary>
    public bool FirstLoginThisMonth { get; set; }
}
