/*
 * Opens and closes the menus and the countdown on the board. A Show method first hands over the
 * callback, then the content, and then starts the widget; a Hide method plays a menu out, and a
 * Reset method passes on to the widget's own Reset. The properties warn when a widget is missing,
 * and the call then ends without using the callback.
 */
using static Game.Gui.Component.TableWidgets;
using ChoiceMenuType = Game.Gui.Component.UiMjActionTileChoiceMenu.ChoiceMenuType;

namespace Game.Gui.Component;

// The menus by which the own player answers, and the countdown. A directive is the suggested choice, or -1.
public sealed partial class UiMjBoardControl
{
    [Bind] private UiMjActionChoiceMenu? _actionChoiceMenu;
    [Bind] private UiMjActionTileChoiceMenu? _actionTileChoiceMenu;
    [Bind] private UiMjChangeCardMenu? _changeCardMenu;
    [Bind] private UiMjTimer? _timer;

    private UiMjActionChoiceMenu? ActionChoiceMenu => Wired(_actionChoiceMenu, nameof(ActionChoiceMenu));

    private UiMjActionTileChoiceMenu? ActionTileChoiceMenu => Wired(_actionTileChoiceMenu, nameof(ActionTileChoiceMenu));

    private UiMjChangeCardMenu? ChangeCardMenu => Wired(_changeCardMenu, nameof(ChangeCardMenu));

    private UiMjTimer? Timer => Wired(_timer, nameof(Timer));

    public void ShowActionChoiceMenu(
        bool chow, bool pong, bool kong, bool readyHands, bool win, bool pass,
        Action<ClaimChoice> btnCb, ClaimChoice choiceDirective)
    {
        if (ActionChoiceMenu is not { } menu)
            return;

        menu.SetBtnCb(btnCb);
        menu.SetChoice(chow, pong, kong, readyHands, win, pass);
        // The arrow goes by the button's value alone, lit or not; a value that no button has hides
        // it.
        menu.SetDirective(choiceDirective);
        menu.MoveIn(null);
    }

    public void HideActionChoiceMenu()
    {
        // IsMoveIn falls at the first MoveOut, so hiding twice, or hiding a menu that was not
        // shown, plays nothing.
        if (ActionChoiceMenu is { IsMoveIn: true } menu)
            menu.MoveOut();
    }

    public void ResetActionChoiceMenu() => ActionChoiceMenu?.Reset();

    /// <summary>
    /// A missing choice is passed on as null in its own position, so the other two keep theirs.
    /// </summary>
    public void ShowChowActionTileChoiceMenu(
        List<uint>? choice1, List<uint>? choice2, List<uint>? choice3, Action<int, int> btnCb, int choiceDirective) =>
        ShowTileChoice(ChoiceMenuType.Chow, [choice1, choice2, choice3], btnCb, choiceDirective);

    public void HideChowActionTileChoiceMenu()
    {
        if (ActionTileChoiceMenu is { IsMoveIn: true } menu)
            menu.MoveOut(ChoiceMenuType.Chow);
    }

    public void ShowKongActionTileChoiceMenu(
        List<uint>? exposedKongList, List<uint>? canceledKongList, List<uint>? addKongList,
        Action<int, int> btnCb, int choiceDirective) =>
        ShowTileChoice(ChoiceMenuType.Kong, [exposedKongList, canceledKongList, addKongList], btnCb, choiceDirective);

    public void HideKongActionTileChoiceMenu() => ActionTileChoiceMenu?.MoveOut(ChoiceMenuType.Kong);

    public void ResetActionTileChoiceMenu() => ActionTileChoiceMenu?.Reset();

    public void ShowChangeCardMenu(Action<int> btnCb)
    {
        if (ChangeCardMenu is not { } menu)
            return;

        // The callback gets UiMjChangeCardMenu.Change (0) or WithoutSkill (1), or -1 for another
        // sender.
        menu.SetBtnCb(btnCb);
        menu.SetChoice();
    }

    public void ResetChangeCardMenu() => ChangeCardMenu?.Reset();

    public void ShowTimer(int timer, Action? timeUpCb)
    {
        if (Timer is not { } countdown)
            return;

        countdown.SetTimeUpCb(timeUpCb);
        countdown.SetTimer(timer);
        // Started last, so that the time and the callback are in place when it runs.
        countdown.Play();
    }

    public void SetTimerPlaySound(bool playSound) => Timer?.SetPlaySound(playSound);

    public void ResetTimer() => Timer?.Reset();

    private void ShowTileChoice(ChoiceMenuType type, List<List<uint>?> choices, Action<int, int> chosen, int directive)
    {
        if (ActionTileChoiceMenu is not { } menu)
            return;

        // Needed at each showing, since the end of MoveOut resets the menu and drops its callback.
        menu.SetChoiceClickCb(type, chosen);
        menu.SetChoice(type, choices);
        // With a directive of -1, SlotAt finds no slot and the arrow is switched off; 0 points at
        // the first slot.
        menu.SetDirective(type, directive);
        menu.MoveIn(type);
    }
}
