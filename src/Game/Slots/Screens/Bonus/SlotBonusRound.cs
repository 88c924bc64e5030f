namespace Game.Gui.Panel;

/// <summary>
/// What both bonus games of the first slot machine do alike: the way in past the directions, the countdown of a turn,
/// the pauses between steps, and the way back.
/// </summary>
internal static class SlotBonusRound
{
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

    /// <summary>Back to the reels: the settlement forgets its close call, and the bonus sub-scene closes.</summary>
    public static void Leave(UiSlotBonusSettlement settlement)
    {
        settlement.DisbleCb = null;
        Log.Warn("Done and Do next!");
        SceneManager.Instance.CurScene?.CloseCurSubScene();
    }
}
