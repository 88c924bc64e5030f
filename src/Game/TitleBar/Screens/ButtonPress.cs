namespace Game.Gui.Panel;

/// <summary>What the buttons of the bars and the menu do before they act.</summary>
public static class ButtonPress
{
    /// <summary>Records the trace point and plays the click.</summary>
    public static void Report(int tracePoint)
    {
        TracePointer.Instance.AddLog(tracePoint);
        SceneGlobal.Instance.PlaySound(SoundName.GAME_CLICK);
    }

    /// <summary>
    /// <see cref="Report"/> for a button that opens content. False when the content is out of date; the player has then
    /// been offered the update.
    /// </summary>
    public static bool MayOpen(int tracePoint)
    {
        Report(tracePoint);
        return !LoginManager.Instance.HasNewABHolderAndSwitchToPrelogin();
    }
}
