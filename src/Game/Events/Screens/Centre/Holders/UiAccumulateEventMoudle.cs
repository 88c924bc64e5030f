namespace Game.Gui.Component;

/// <summary>The area of an accumulation event: its goal, the player's progress, the rewards and the claim.</summary>
public sealed class UiAccumulateEventMoudle : UiGoalEventMoudle
{
    [Bind] private Button _btn = null!;

    public Button Btn => _btn;

    public int _accumulateId { get; set; }

    public EventAccumulateDesignData? _accumulateDesignData { get; set; }
}
