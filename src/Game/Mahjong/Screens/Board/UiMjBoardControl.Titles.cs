/*
 * Plays the dice, the drawing of the seats and the titles, and tells the caller when each ends. No
 * step starts the next one; the callback is where the caller can go on. The titles share
 * PlayTitle, while the dice and the winds are given their callback and values in their own methods
 * before they start. When a widget is missing, a warning is logged and the callback is not run.
 */
using static Game.Gui.Component.TableWidgets;

namespace Game.Gui.Component;

// The steps of a round's opening, each of which reports its end, and the titles that come later in the round.
public sealed partial class UiMjBoardControl
{
    [Bind] private UiMjDices? _dices;
    [Bind] private UiMjWindPosition? _windPositions;
    [Bind] private UiMjWindTitle? _windTitle;
    [Bind] private UiMjDrawTitle? _drawTitle;
    [Bind] private UiMjCatchWindTitle? _catchWindTitle;
    [Bind] private UiMjFillFlowerTitle? _fillFlowerTitle;
    [Bind] private UiMjFillFlowerTitle? _fillOneFlowerTitle;
    [Bind] private Node? _preparePlayIndicate;

    private UiMjDices? Dices => Wired(_dices, nameof(ThrowDices));

    private UiMjWindPosition? WindPositions => Wired(_windPositions, nameof(WindPositions));

    private UiMjWindTitle? WindTitle => Wired(_windTitle, nameof(WindTitle));

    private UiMjDrawTitle? DrawTitle => Wired(_drawTitle, nameof(DrawTitle));

    private UiMjCatchWindTitle? CatchWindTitle => Wired(_catchWindTitle, nameof(CatchWindTitle));

    private UiMjFillFlowerTitle? FillFlowerTitle => Wired(_fillFlowerTitle, nameof(FillFlowerTitle));

    private UiMjFillFlowerTitle? FillOneFlowerTitle => Wired(_fillOneFlowerTitle, nameof(FillOneFlowerTitle));

    private Node? PreparePlayIndicate => Wired(_preparePlayIndicate, nameof(PreparePlayIndicate));

    public void ThrowDices(uint dice1, uint dice2, uint dice3, Action? throwDoneCb)
    {
        if (Dices is not { } dice)
            return;

        // Set first, because Throw reports its end at once when a die's picture is not loaded.
        dice.SetThrowDoneCb(throwDoneCb);
        dice.SetDices(dice1, dice2, dice3);
        dice.Throw();
    }

    public void CatchWindPosition(
        uint mainWindPos, uint rightWindPos, uint oppositeWindPos, uint leftWindPos, Action? catchDoneCb)
    {
        if (WindPositions is not { } drawing)
            return;

        drawing.SetCatchDoneCb(catchDoneCb);
        // The winds go on before the tween starts, since an earlier Reset leaves wind 0 on the
        // tiles.
        drawing.SetWinds(mainWindPos, rightWindPos, oppositeWindPos, leftWindPos);
        drawing.Play();
    }

    public void ShowCatchWindIndicate(Action? showDoneCb) => PlayTitle(CatchWindTitle, showDoneCb);

    public void ShowWindIndicate(uint roundWind, uint dealerWind, Action? showDoneCb)
    {
        // Goes to the field, not the property, so that a missing title is warned of once, by the
        // next line.
        _windTitle?.SetWind(roundWind, dealerWind);
        PlayTitle(WindTitle, showDoneCb);
    }

    /// <summary>
    /// This title stays up after it has reported, so ResetDrawIndicate has to take it down; the
    /// others here hide themselves.
    /// </summary>
    public void ShowDrawIndicate(Action? showDoneCb) => PlayTitle(DrawTitle, showDoneCb);

    public void ShowFillFlowerIndicate(Action? showDoneCb) => PlayTitle(FillFlowerTitle, showDoneCb);

    public void ShowFillOneFlowerIndicate(Pos pos, Action? showDoneCb)
    {
        // The same spots as for the calls: for LEFT the title goes to (-400, 0).
        _fillOneFlowerTitle?.Node.At = EffectPlace(pos);
        PlayTitle(FillOneFlowerTitle, showDoneCb);
    }

    public void ShowPreparePlayIndicate() => PreparePlayIndicate?.SetActive(true);

    public void ResetPreparePlayIndicate() => PreparePlayIndicate?.SetActive(false);

    public void ResetDices() => Dices?.Reset();

    public void ResetWindPosition() => WindPositions?.Reset();

    public void ResetCatchWindIndicate() => CatchWindTitle?.Reset();

    public void ResetWindIndicate() => WindTitle?.Reset();

    public void ResetDrawIndicate() => DrawTitle?.Reset();

    public void ResetFillFlowerIndicate() => FillFlowerTitle?.Reset();

    public void ResetOneFillFlowerIndicate() => FillOneFlowerTitle?.Reset();

    /// <summary>Takes whichever step of the opening is playing off the board; it will not report its end.</summary>
    public void ResetOpening()
    {
        // The draw title, the one-flower title and the prepare indicator are left alone; they have
        // their own resets.
        ResetDices();
        ResetWindPosition();
        ResetCatchWindIndicate();
        ResetWindIndicate();
        ResetFillFlowerIndicate();
    }

    private static void PlayTitle(UiMjTitle? title, Action? done)
    {
        // Set even when null: the Reset of a clip title keeps the old callback, so skipping this
        // would report to the previous caller again.
        title?.SetShowDoneCb(done);
        title?.Play();
    }
}
