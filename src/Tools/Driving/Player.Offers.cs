namespace Tools.Driving;

// The offers that open unasked.
public sealed partial class Player
{
    /// <summary>Closes the deposit list that greets every launch, for a player who has bought nothing yet.</summary>
    public void DeclineWelcomeOffer() => Unrecorded(() =>
    {
        Click("panel_first_deposit/Confirm");
        Click("panel_deposit/Close");
    });

    /// <summary>Closes the event centre, which greets the first lobby of every start of the game.</summary>
    public void CloseEventCentre() => Unrecorded(() =>
    {
        Click("panel_event/Close");
        ExpectGone("panel_event/Close");
    });

    /// <summary>Closes the offer, of either kind, that greets the day's first visit to the mahjong lobby.</summary>
    public void DeclineDailyOffer() => Unrecorded(() => Click("Popup/Dialog/Close"));
}
