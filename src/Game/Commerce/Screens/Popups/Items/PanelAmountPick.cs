/*
 * Lets the player choose a count by buttons or slider and hands it to the caller on OK. Show
 * stores the stack and its callbacks, and every change passes through Pick, which limits the count
 * and rewrites both labels and the slider.
 */
namespace Game.Gui.Panel;

/// <summary>Asks how many of a stack are to be sold, and shows what they would fetch.</summary>
public sealed class PanelAmountPick() : ItemPopupPanel(LockKey.AMOUNT_PICK_POPUP_TWEEN, LockKey.SELL_POPUP)
{
    [Bind] private UiItemSlot _pickIcon = null!;
    [Bind] private Label _name = null!;
    [Bind] private Label _pickAmount = null!;
    [Bind] private Label _gainAmount = null!;
    [Bind] private Button _rightBtn = null!;
    [Bind] private Button _leftBtn = null!;
    [Bind] private Slider _slider = null!;

    private Action<uint>? _okCb;
    private Action? _cancelCb;
    private ItemDetail? _itemDetail;
    private uint _maxCount;
    private uint _pickCount;

    public void Show(
        ItemDetail itemDetail, string okBtnText, string cancelBtnText, Action<uint>? okCb, Action? cancelCb)
    {
        if (!TryOpen())
            return;

        (_itemDetail, _maxCount) = (itemDetail, itemDetail.Amount);
        (_okCb, _cancelCb) = (okCb, cancelCb);
        (_rightBtn.Text, _leftBtn.Text) = (okBtnText, cancelBtnText);
        _pickIcon.Show(itemDetail);
        _name.Text = itemDetail.Name;
        // One step more than the stack, since zero is a position too: 5 pieces give 6 steps. The
        // long sum and the saturating conversion keep a huge stack from overflowing.
        _slider.Steps = int.CreateSaturating(_maxCount + 1L);
        Pick(1);
        SceneGlobal.Instance.PlaySound(SoundName.SYS_UI);
    }

    /// <summary>The click of the plus and minus buttons.</summary>
    public void OnStep(int step) => Pick(_pickCount + step);

    /// <summary>
    /// Turns the slider's share into pieces: 0.4 of 5 gives 2. At 0, Pick raises the count to 1.
    /// </summary>
    public void OnSlide(float value) => Pick((long)Math.Round((double)value * _maxCount));

    public void OnOk() => Answer(() => _okCb?.Invoke(_pickCount));

    public void OnCancel() => Answer(_cancelCb);

    private void Pick(long count)
    {
        if (_itemDetail is null)
            return;

        // The upper limit is applied last, so an empty stack gives 0, which disables the right
        // button. Taking a long lets a step below zero arrive as a negative number instead of
        // wrapping.
        _pickCount = (uint)Math.Min(Math.Max(count, 1), _maxCount);
        _pickAmount.Text = $"{_pickCount:N0}";
        _gainAmount.Text = $"{(ulong)_itemDetail.SellItemAmount * _pickCount:N0}";
        _rightBtn.Enabled = _pickCount > 0;
        _slider.SetQuietly((float)_pickCount / _maxCount);
    }
}
