namespace Game.Scene;

/// <summary>A slot game's lobby panel, as its scene shows it.</summary>
public interface ISlotLobbyPanel
{
    bool IsReady { get; }

    bool IsActive { get; }

    void SetActive(bool active);

    void Show(Action? done);

    /// <summary>The ticket's message when the player holds ticket spins; the lobby's popups otherwise.</summary>
    void ShowTicketMsgOrPopup();
}
