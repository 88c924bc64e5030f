namespace Game.Gui.Animation;

/// <summary>The big-win overlay: its title, and the spin's win rolling up. The super and mega wins differ by title.</summary>
public class slot1_award_bigwin : Slot1Overlay
{
    public const int NORMAL = 0;
    public const int ITEM = 1;
    public const string FreeWinTitle = "txt_free_win";
    private const double RollSeconds = 2;

    [Bind] private Label? _moneyLabel;
    [Bind] private Sprite? _award_txt;

    public Action? fbCallBack;

    /// <summary><see cref="ITEM"/> shows the free-win title, for a ticket's total.</summary>
    public int AwardType { get; set; }

    protected virtual string Title => "txt_big_win";

    public void Play()
    {
        if (IsShowing)
            return;

        Show();
        if (_award_txt != null)
        {
            _award_txt.SpriteName = AwardType == ITEM ? FreeWinTitle : Title;
            _award_txt.UseNaturalSize();
        }
    }

    public void OnScrollMoney() => Roll(_moneyLabel, PanelSlot1Play.diskData?.winMoney ?? 0, RollSeconds);

    public void Stop() => Hide();

    protected override void OnShare() => Fire(ref fbCallBack);
}
