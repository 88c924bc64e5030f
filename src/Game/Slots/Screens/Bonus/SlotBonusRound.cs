namespace Game.Gui.Panel;

/// <summary>What both bonus games of the first slot machine do alike: the countdown of a turn, and the way back.</summary>
internal static class SlotBonusRound
{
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

    /// <summary>Back to the reels: the settlement forgets its close call, and the bonus sub-scene closes.</summary>
    public static void Leave(UiSlotBonusSettlement settlement)
    {
        settlement.DisbleCb = null;
        Log.Warn("Done and Do next!");
        SceneManager.Instance.CurScene?.CloseCurSubScene();
    }
}
