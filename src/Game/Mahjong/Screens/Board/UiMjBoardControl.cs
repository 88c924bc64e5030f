using static Game.Gui.Component.TableWidgets;

namespace Game.Gui.Component;

/// <summary>
/// The board of the mahjong table: all that is neither a tile nor a seat panel. It keeps no game state. A widget that
/// the layout lacks is skipped with a warning, and a callback that was meant for it is never called.
/// </summary>
public sealed partial class UiMjBoardControl : Engine.Component
{
    [Bind] private Button? _aiBtn;
    [Bind] private Button? _aiCancelBtn;
    [Bind] private Button? _emotionBtn;
    [Bind] private UiMjBoardInfo? _boardInfo;

    /// <summary>The seats, as the player sees them.</summary>
    public enum Pos
    {
        MAIN = 1,
        RIGHT = 2,
        OPPOSITE = 3,
        LEFT = 4,
    }

    public void Reset()
    {
        ResetReadyHands();
        ResetWin();
        ResetChucker();
        ResetSelfPick();
        ResetChow();
        ResetPong();
        ResetKong();
        ResetChuckerThunder();
        ResetIndicate();
        ResetAiPlay();
        ResetEmotion();
        ResetActionChoiceMenu();
        ResetActionTileChoiceMenu();
        ResetChangeCardMenu();
        ResetTimer();
        ResetOpening();
        ResetDrawIndicate();
        ResetOneFillFlowerIndicate();
        ResetInfo();
        ResetPlayers();
        ResetMMHalfSprite();
        ResetDealerInfos();
        ResetPreparePlayIndicate();
        ResetAllMMVoice();
    }

    public void SetAiBtn(bool enable, QVUIEventListener.VoidDelegate? btnCb) => SetButton(_aiBtn, enable, btnCb);

    public void SetAiCancelBtn(bool enable, QVUIEventListener.VoidDelegate? btnCb) =>
        SetButton(_aiCancelBtn, enable, btnCb);

    /// <summary>Shows the button that starts automatic play, or the one that ends it.</summary>
    public void SetAiState(bool isAiPlay)
    {
        _aiBtn?.Node.SetActive(!isAiPlay);
        _aiCancelBtn?.Node.SetActive(isAiPlay);
    }

    public void ResetAiPlay()
    {
        SetAiBtn(false, null);
        SetAiCancelBtn(false, null);
        SetAiState(false);
    }

    public void SetEmotionBtn(bool enable, QVUIEventListener.VoidDelegate? btnCb) =>
        SetButton(Wired(_emotionBtn, "Emotion Btn"), enable, btnCb);

    public void ResetEmotion() => SetEmotionBtn(false, null);

    public void SetMoney(double money) => _boardInfo?.SetMoney(money);

    public void SetRound(uint windRound, uint dealerPos) => _boardInfo?.SetRound(windRound, dealerPos);

    public void SetBet(int bet) => _boardInfo?.SetBet(bet);

    public void SetTai(int tai) => _boardInfo?.SetTai(tai);

    public void SetWind(uint wind) => _boardInfo?.SetWind(wind);

    public void SetDealer(bool isDealer, uint count) => _boardInfo?.SetDealer(isDealer, count);

    public void SetTotalGainPoint(double totalGainPoint) => _boardInfo?.SetTotalGainPoint(totalGainPoint);

    public void SetRemainTile(uint remainTile) => _boardInfo?.SetRemainTile(remainTile);

    public void ResetInfo()
    {
        SetMoney(0);
        SetRound(0, 0);
        SetBet(0);
        SetTai(0);
        SetWind(0);
        SetDealer(false, 0);
        SetTotalGainPoint(0);
        SetRemainTile(0);
    }

    protected override void OnStart()
    {
        Reset();
        ListenToMMClicks();
    }

    private static void SetButton(Button? button, bool enable, QVUIEventListener.VoidDelegate? handler)
    {
        if (button == null)
            return;

        button.Node.SetActive(enable);
        QVUIEventListener.Get(button).onClick = handler;
    }
}
