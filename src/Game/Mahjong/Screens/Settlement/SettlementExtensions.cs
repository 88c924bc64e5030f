namespace Game.Gui.Component;

/// <summary>What the settlement windows have in common.</summary>
internal static class SettlementExtensions
{
    /// <summary>A seat's entry, or <paramref name="fallback"/> where the list has none.</summary>
    public static T OfSeat<T>(this IReadOnlyList<T>? list, int index, T fallback) =>
        index < list?.Count ? list[index] : fallback;

    /// <summary>Makes the list hold one row for each seat, the own seat first.</summary>
    public static void FillSeats<T>(this QvScrollView list, Action<T, int> fill)
        where T : class
    {
        list.Reposition();
        list.SetContent<T>(MjDefine.SEAT_COUNT, (row, index) => fill(row, index));
    }

    /// <summary>Moves a window in or out with input locked, in place of any move that is under way.</summary>
    public static void Move(this TweenPlayer window, string lockKey, bool isIn, Action arrived)
    {
        window.Abandon();
        window.Stop();
        window.PlayLocked(lockKey, isIn, arrived);
    }

    /// <summary>Brings a mark in, and then starts its looping tweens.</summary>
    public static void PlayMark(this TweenPlayer mark) =>
        mark.PlayStep(TweenSteps.In, () => mark.PlayStep(TweenSteps.Extra));

    /// <summary>Takes a mark away, so that an entrance that is cut short does not bring it back.</summary>
    public static void RemoveMark(this TweenPlayer mark)
    {
        mark.Finished.Clear();
        mark.Subject.SetActive(false);
    }

    /// <summary>A window is hidden by its scale: it stays active, and can be filled at any time.</summary>
    public static void SetShown(this Node window, bool isShown) => window.Scale = isShown ? Vector3.One : Vector3.Zero;
}
