namespace Game.Gui.Component;

/// <summary>A row of buttons that each show a meld. A click reports the button's place and the meld's kind.</summary>
public abstract class TileMenu : Engine.Component
{
    [Bind] private TweenPlayer playTween = null!;
    [Bind] private List<Node> choiceList = [];

    private Action<int, int>? _choiceClickCb;

    protected List<Node> Slots => choiceList;

    public void SetClickCb(Action<int, int>? clickCb) => _choiceClickCb = clickCb;

    /// <summary>Fills the slots from three lists of tiles, of which any may be missing.</summary>
    public abstract void SetChoice(List<List<uint>?> choices);

    public Node? SlotAt(int index) => choiceList.ElementAtOrDefault(index);

    public void MoveIn(Action finishCb) => playTween.PlayStep(TweenSteps.In, () =>
    {
        Arm(true);
        finishCb();
    });

    public void MoveOut(Action finishCb)
    {
        Arm(false);
        playTween.PlayStep(TweenSteps.Out, () =>
        {
            Reset();
            finishCb();
        });
    }

    public void Reset()
    {
        _choiceClickCb = null;
        playTween.Stop();
        Arm(false);
        choiceList.ForEach(slot => slot.SetActive(false));
    }

    public void OnChoiceClick(Node obj)
    {
        int slot = choiceList.IndexOf(obj);
        _choiceClickCb?.Invoke(slot, KindAt(slot));
    }

    protected abstract int KindAt(int slot);

    private void Arm(bool isArmed) => choiceList.ForEach(slot => HitArea.For(slot).Enabled = isArmed);
}
