namespace Game.Gui.Component;

/// <summary>A gift on a staged event's bar: locked, ready to be claimed, or claimed.</summary>
public sealed class UiEventGift : Engine.Component
{
    [Bind] private Node _unavailable = null!;
    [Bind] private Node _available = null!;
    [Bind] private Node _got = null!;

    public Node? currentObj { get; private set; }

    /// <summary>The marker's stage, from 1.</summary>
    public int Stage { get; set; }

    public void SetUnavailable() => Switch(_unavailable);

    public void SetAvailable() => Switch(_available);

    public void Setgot() => Switch(_got);

    private void CloseOldObj() => currentObj?.SetActive(false);

    private void Switch(Node state)
    {
        CloseOldObj();
        state.SetActive(true);
        currentObj = state;
    }
}
