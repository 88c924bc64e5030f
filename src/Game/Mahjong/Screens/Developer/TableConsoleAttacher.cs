/*
 * Looks for a table screen at most four times a second and gives it a UiMjTest if its node has
 * none. Attach then hands the console the panel and the controls found below it.
 */
namespace Game.Developer;

/// <summary>Puts the table console on every table screen that appears, with the table's controller and facades.</summary>
public sealed class TableConsoleAttacher : Component
{
    private const double LookEvery = 0.25;

    /// <summary>
    /// The lowest double makes the first frame look at once.
    /// </summary>
    private double _lastLook = double.MinValue;

    protected override void OnFrame()
    {
        if (Clock.UnscaledTime - _lastLook < LookEvery)
            return;

        _lastLook = Clock.UnscaledTime;
        // The console on the node is itself the mark that this screen has been served.
        if (World.Find<PanelPlay>() is not { } panel || panel.Node.Get<UiMjTest>() != null)
            return;

        Attach(panel);
    }

    /// <summary>Gives a table screen its console.</summary>
    public static UiMjTest Attach(PanelPlay panel)
    {
        var console = panel.Node.Add<UiMjTest>();
        console.panelPlay = panel;
        console.uiMjTileControl = panel.Node.GetInChildren<UiMjTileControl>(includeInactive: true);
        console.uiMjBoardControl = panel.Node.GetInChildren<UiMjBoardControl>(includeInactive: true);
        console.uiMjInfoControl = panel.Node.GetInChildren<UiMjInfoControl>(includeInactive: true);
        console.uiMjSettlementControl = panel.Node.GetInChildren<UiMjSettlementControl>(includeInactive: true);
        return console;
    }
}
