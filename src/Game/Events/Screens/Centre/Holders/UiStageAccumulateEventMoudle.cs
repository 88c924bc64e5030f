/*
 * Draws a staged event's progress and decides what a tap on each gift does. The intermediate
 * stages use the _gift markers and the last stage uses the separate grand prize. Both compare two
 * numbers: reachStage, how far the score has come, and _playerStage, how far the player has
 * claimed. A tap then claims through _clickFunction, asks for the earlier gift through
 * NeedGetLastReward, or previews a locked stage through ShowStageRewards. _playerStage must be set
 * before SetRewardIconStageBar and SetFinalGift, which read it.
 */
namespace Game.Gui.Component;

/// <summary>
/// The area of a staged event: a bar across its stages with a gift at each, and the grand prize at the end.
/// </summary>
public sealed class UiStageAccumulateEventMoudle : UiGoalEventMoudle
{
    /// <summary>
    /// The x position of the bar's left end, from which the gifts are spaced.
    /// </summary>
    private const float BarStart = -400;

    /// <summary>
    /// The marker at index k - 1 stands for stage k; stages beyond the number of markers get none.
    /// </summary>
    [Bind] private List<UiEventGift> _gift = [];
    [Bind] private Node _giftFinal = null!;
    [Bind] private Sprite _giftFinalIcon = null!;
    [Bind] private Sprite _giftFinalStampIcon = null!;
    [Bind] private Sprite _giftFinalMMIcon = null!;
    [Bind] private Node _giftFinalBlackIcon = null!;
    [Bind] private Node _giftFinalGetHineIcon = null!;
    [Bind] private Node _giftFinalGotHineIcon = null!;
    [Bind] private Label _giftFinalItemNum = null!;
    [Bind] private ProgressBar _slider = null!;

    /// <summary>The width of the bar's ground, along which the gifts stand.</summary>
    [Bind] private Widget _sliderBackground = null!;

    /// <summary>A button that claims the next stage, where the layout has one.</summary>
    [Bind] private Button? _btn;

    public int _stageAccumulateId { get; set; }

    public int _playerStage { get; set; }

    public int _targetScore { get; set; }

    public EventStageAccumulateDesignData? _stageAccumulateDesignData { get; set; }

    /// <summary>
    /// Looked up at the moment of a tap, so a new action takes effect without laying the gifts out
    /// again.
    /// </summary>
    public Action? _clickFunction { get; set; }

    /// <summary>Shows a stage's rewards; set by the module.</summary>
    public Action<int>? ShowStageRewards { get; set; }

    /// <summary>Tells the player to claim the earlier gift first.</summary>
    public Action? NeedGetLastReward { get; set; }

    public Button? Btn => _btn;

    public IReadOnlyList<UiEventGift> Gifts => _gift;

    /// <summary>How far the bar is filled: whole stages, and the part of the next.</summary>
    public static float BarValue(int reachStage, int playerScore, int finishStageScroe, int unfinishedTargetScroe,
        int totalStage) =>
        (((float)(playerScore - finishStageScroe) / unfinishedTargetScroe) + reachStage) / totalStage;

    public void SetOnClickFunction(Action action) => _clickFunction = action;

    /// <summary>
    /// With 2 of 4 stages reached, a score of 250, 200 of it used by finished stages and 100 needed
    /// for the next, the bar stands at (0.5 + 2) / 4 = 0.625. The clamp keeps a score beyond the
    /// last stage from overfilling it.
    /// </summary>
    public void SetRewardStageBar(
        int reachStage, int playerScore, int finishStageScroe, int unfinishedTargetScroe, int totalStage) =>
        _slider.Value = Math.Clamp(
            BarValue(reachStage, playerScore, finishStageScroe, unfinishedTargetScroe, totalStage), 0, 1);

    public void SetRewardIconStageBar(int reachStage, int totalStage)
    {
        // Every marker is hidden first, so an event with fewer stages shows none left over from
        // another.
        foreach (var gift in _gift)
        {
            gift.Node.SetActive(false);
            gift.Node.At = new Vector2(BarStart, 0);
        }

        float width = _sliderBackground.Size.X * _sliderBackground.Node.Scale.X;
        // The width is cut to a whole number and divided as integers: 800 over 4 stages gives
        // steps of 200, placing gifts at -200, 0 and 200. Math.Max avoids a division by zero,
        // since the early return comes only afterwards.
        int step = (int)width / Math.Max(totalStage, 1);
        if (totalStage <= 1)
            return;

        for (int k = 1; k < totalStage && k <= _gift.Count; k++)
        {
            var gift = _gift[k - 1];
            gift.Node.At = new Vector2(BarStart + (k * step), 0);
            gift.Node.SetActive(true);
            gift.Stage = k;
            var listener = QVUIEventListener.Get(gift.Node);
            // The loop variable is shared by all the handlers, so each needs its own copy to
            // preview the right stage when tapped later.
            int stage = k;
            if (k <= _playerStage)
            {
                gift.Setgot();
                listener.onClick = null;
            }
            else if (k > reachStage)
            {
                gift.SetUnavailable();
                listener.onClick = _ => ShowStageRewards?.Invoke(stage);
            }
            else
            {
                gift.SetAvailable();
                // Stages are claimed in order: with 1 claimed and 3 reached, gift 2 claims while
                // gift 3 asks for the earlier one. The choice is made now, so a changed
                // _playerStage needs a new layout.
                listener.onClick = k == _playerStage + 1 ? _ =>
                    _clickFunction?.Invoke() : _ => NeedGetLastReward?.Invoke();
            }
        }
    }

    public void SetFinalGift(ItemDetail? item, int reachStage, int totalStage)
    {
        if (item is null)
        {
            Log.Debug("item is null");
            _giftFinal.SetActive(false);
            return;
        }

        _giftFinal.SetActive(true);
        _giftFinalItemNum.Text = $"{item.Amount}";
        bool isStamp = item.IsStamp();
        _giftFinalStampIcon.Node.SetActive(isStamp);
        _giftFinalMMIcon.Node.SetActive(isStamp);
        _giftFinalIcon.Node.SetActive(!isStamp);
        if (isStamp)
            GameFunc.SetMMIconAtlas(_giftFinalMMIcon, (int)item.CaseNo, 0);
        else
            _giftFinalIcon.SpriteName = item.Icon;

        var listener = QVUIEventListener.Get(_giftFinal);
        bool isAllClaimed = _playerStage == totalStage;
        _giftFinalBlackIcon.SetActive(isAllClaimed);
        _giftFinalGotHineIcon.SetActive(isAllClaimed);
        _giftFinalGetHineIcon.SetActive(!isAllClaimed && reachStage == totalStage);
        // Reaching the last stage is not enough to claim it: the stage just before must already be
        // claimed.
        if (isAllClaimed)
            listener.onClick = null;
        else if (reachStage == totalStage)
            listener.onClick = reachStage == _playerStage + 1 ? _ =>
                _clickFunction?.Invoke() : _ => NeedGetLastReward?.Invoke();
        else
            listener.onClick = _ => ShowStageRewards?.Invoke(totalStage);
    }

    /// <summary>Marks the grand prize as claimed.</summary>
    public void FinalRewardGet()
    {
        _giftFinalGetHineIcon.SetActive(false);
        _giftFinalBlackIcon.SetActive(true);
        // Without a handler, a tap on the claimed prize cannot run the claim action again.
        QVUIEventListener.Get(_giftFinal).onClick = null;
    }
}
