/*
 * Keeps the rewards and the countdown of a goal event's area. The three SetRewardItem methods pass
 * through ShowRewards, which leaves one layout visible and remembers its items, so that
 * ClickItemIcon can turn a tapped button back into an item. InitCalculateCountdown starts a
 * repeating call of CountDown, which rewrites the time label each second and cancels itself at
 * zero.
 */
using System.Globalization;

namespace Game.Gui.Component;

/// <summary>
/// What both accumulation areas hold: the rewards in one of three layouts, and the countdown to the end.
/// </summary>
public abstract class UiGoalEventMoudle : Engine.Component
{
    /// <summary>
    /// Unit sizes in seconds. Each is a multiple of the next, so remainders can be taken from the
    /// whole count: 93784 gives 1 day, then 02:03:04.
    /// </summary>
    private const int Day = 86400;
    private const int Hour = 3600;
    private const int Minute = 60;

    [Bind] private Node _onObj = null!;
    [Bind] private RewardSlots _oneItem = new();
    [Bind] private RewardSlots _twoItem = new();
    [Bind] private RewardSlots _threeItem = new();
    [Bind] private Sprite _sprite = null!;
    [Bind] private Label _timeLabel = null!;
    [Bind] private Label _descriptionLabel = null!;
    [Bind] private Label _accumulateLabel = null!;

    /// <summary>
    /// The items of the visible layout, in slot order; a button's slot number is an index into this
    /// array.
    /// </summary>
    private ItemDetail[] _items = [];
    private int _countdown;

    public Sprite Picture => _sprite;

    public Label DescriptionLabel => _descriptionLabel;

    public Label AccumulateLabel => _accumulateLabel;

    public int _eventId { get; set; }

    public int _playerValue { get; set; }

    /// <summary>In epoch seconds.</summary>
    public int _endTime { get; set; }

    public int Countdown => _countdown;

    /// <summary>Days, hours, minutes and seconds.</summary>
    public static string SecConvertToTimeString(int seconds) => string.Format(
        CultureInfo.InvariantCulture,
        "{0}天{1:D2}:{2:D2}:{3:D2}",
        seconds / Day,
        seconds % Day / Hour,
        seconds % Hour / Minute,
        seconds % Minute);

    public void SetTabEnabled() => _onObj.SetActive(true);

    public void SetTabDisabled() => _onObj.SetActive(false);

    public void SetRewardItemOne(ItemDetail item) => ShowRewards(_oneItem, item);

    public void SetRewardItemTwo(ItemDetail item1, ItemDetail item2) => ShowRewards(_twoItem, item1, item2);

    public void SetRewardItemThree(ItemDetail item1, ItemDetail item2, ItemDetail item3) =>
        ShowRewards(_threeItem, item1, item2, item3);

    /// <summary>Shows no rewards at all.</summary>
    public void HideRewards()
    {
        _items = [];
        foreach (var layout in (RewardSlots[])[_oneItem, _twoItem, _threeItem])
            layout.Root.SetActive(false);
    }

    public void InitCalculateCountdown(int timer)
    {
        // Ends an earlier schedule first, so that showing the area again does not leave two
        // running.
        StopCountdown();
        _countdown = timer;
        if (_countdown > 0)
        {
            // The first tick runs at once, so a timer of 10 shows 9 immediately and the schedule
            // takes over a second later.
            CountDown();
            CallEvery(nameof(CountDown), 1, 1);
        }
        else
        {
            _countdown = 0;
            SetLabel();
        }
    }

    public void StopCountdown()
    {
        CancelCall(nameof(CountDown));
        _countdown = 0;
    }

    private void CountDown()
    {
        bool wasLast = _countdown == 1;
        _countdown--;
        // A timer of 1 reaches zero in the immediate tick, before the schedule is made. The next
        // tick then brings the count to -1, and this test cancels the schedule and restores 0.
        if (wasLast || _countdown < 0)
        {
            CancelCall(nameof(CountDown));
            _countdown = 0;
        }

        SetLabel();
    }

    private void SetLabel() =>
        _timeLabel.Text = $"{DefString.GetString(TextId.EventEndsIn)}  {SecConvertToTimeString(_countdown)}";

    private void ShowRewards(RewardSlots layout, params ItemDetail[] items)
    {
        // HideRewards also empties _items, so the new items must be stored after it.
        HideRewards();
        _items = items;
        layout.Show(items, ClickItemIcon);
    }

    private void ClickItemIcon(Node button)
    {
        foreach (var layout in (RewardSlots[])[_oneItem, _twoItem, _threeItem])
        {
            int slot = layout.IndexOf(button);
            // IndexOf gives -1 for a layout that does not hold the button, so only the tapped
            // layout can match.
            if (slot >= 0 && slot < _items.Length)
                SceneGlobal.Instance.PopupWndMgr.ItemTipInfo.Show(_items[slot]);
        }
    }
}
