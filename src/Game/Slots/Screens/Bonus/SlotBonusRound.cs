namespace Game.Gui.Panel;

/// <summary>
/// What both bonus games of the first slot machine do alike: the directions and the way in past them, the countdown of
/// a turn, the pauses between steps, the settlement, and the way back.
/// </summary>
internal static class SlotBonusRound
{
    /// <summary>Shows the game's directions under its title; their button starts the game.</summary>
    public static void Introduce(UiSlotBonusDirections directions, string titleSprite, string text, Action start)
    {
        directions.BtnCb = start;
        directions.TitleSpriteName = titleSprite;
        directions.DirectionsText = text;
        directions.Show();
    }

    /// <summary>Hides the directions, and starts the first round once they are gone.</summary>
    public static void Begin(UiSlotBonusDirections directions, Action newRound)
    {
        directions.DisbleCb = () =>
        {
            directions.DisbleCb = null;
            newRound();
        };
        directions.Hide();
    }

    /// <summary>Shows the seconds left, then calls the end; the panel stops it when the round is decided.</summary>
    public static IEnumerator Countdown(int timer, Action<int> show, Action done)
    {
        for (var count = timer; ; count--)
        {
            if (count < 0)
            {
                done();
                yield break;
            }

            show(count);
            yield return Wait.Seconds(1);
        }
    }

    /// <summary>Runs the action once the seconds have passed.</summary>
    public static IEnumerator Later(float seconds, Action action)
    {
        yield return Wait.Seconds(seconds);
        action();
    }

    /// <summary>
    /// Shows the house's prize, the bet times its multiple, under the game's line; the card's button hides it and leads
    /// back to the reels.
    /// </summary>
    public static void Settle(UiSlotBonusSettlement card, string roundText, int bet, int magnification, int bonus)
    {
        card.IsSuccess = true;
        card.RoundText = roundText;
        card.BonusText = DefString.Format(TextId.Slot1BonusAmount, bonus);
        card.BonusSourceText = DefString.Format(TextId.Slot1BonusSource, bet, magnification, bonus);
        card.Bonus = bonus;
        card.BtnCb = () =>
        {
            card.DisbleCb = () => Leave(card);
            card.Hide();
        };
        card.Show();
    }

    /// <summary>Writes the game's turns to the debug log under a heading that names their fields.</summary>
    public static void LogRecord(string heading, Dictionary<int, string> record) =>
        Log.Debug("{0}", heading + string.Concat(record.Select(entry => $"\n[{entry.Key}, {entry.Value}]")));

    /// <summary>Back to the reels: the settlement forgets its close call, and the bonus sub-scene closes.</summary>
    public static void Leave(UiSlotBonusSettlement settlement)
    {
        settlement.DisbleCb = null;
        Log.Warn("Done and Do next!");
        SceneManager.Instance.CurScene?.CloseCurSubScene();
    }
}
