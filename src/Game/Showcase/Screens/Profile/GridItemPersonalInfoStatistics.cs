/*
 * Shows the figures of one game at a time, picked from a list of buttons. InitBtns builds the
 * list, and SetButton records each button and its background by game. The setters write a title
 * and a value at the row number that the enum value gives. StatisticsUI holds the chosen game; a
 * click goes through Choose, which sets it, and both Choose and Show then bring the buttons and
 * the scroll views into line with it.
 */
namespace Game.Gui.Component;

/// <summary>The profile's statistics: a button for each game, and the figures of the chosen one.</summary>
public sealed class GridItemPersonalInfoStatistics : UiProfilePane
{
    private const float ChosenWidth = 296;
    private const float OtherWidth = 270;
    private const string ChosenSprite = "btn_yellow";
    private const string OtherSprite = "btn_purple_2";

    [Bind] private QvScrollView _btnScrollView = null!;
    [Bind] private Widget _scrollBar = null!;
    [Bind] private ScrollView _mjView = null!;
    [Bind] private ScrollView _slot1View = null!;
    [Bind] private ScrollView _slot2View = null!;
    [Bind] private ScrollView _derbyView = null!;
    [Bind] private List<Label> _mjTitles = [];
    [Bind] private List<Label> _mjValues = [];
    [Bind] private List<Label> _mjCardTitles = [];
    [Bind] private List<Label> _mjCardValues = [];
    [Bind] private List<Label> _slot1Titles = [];
    [Bind] private List<Label> _slot1Values = [];
    [Bind] private List<Label> _slot2Titles = [];
    [Bind] private List<Label> _slot2Values = [];
    [Bind] private List<Label> _derbyTitles = [];
    [Bind] private List<Label> _derbyValues = [];

    /// <summary>
    /// Filled together with _backgrounds by SetButton, so a game found here has its background too;
    /// UpdateBtnBgs relies on that.
    /// </summary>
    private Dictionary<StatisticsUIType, Button> _buttons = [];
    private Dictionary<StatisticsUIType, Sprite> _backgrounds = [];

    public enum StatisticsUIType
    {
        Mj = 0,
        Slot1 = 1,
        Slot2 = 2,
        Derby = 3,
    }

    /// <summary>
    /// Needs an entry for each game, because SetButton indexes it directly and a missing key
    /// throws.
    /// </summary>
    public Dictionary<StatisticsUIType, string> Logo { get; } = new()
    {
        [StatisticsUIType.Mj] = "logo_mj",
        [StatisticsUIType.Slot1] = "logo_slot1",
        [StatisticsUIType.Slot2] = "logo_slot2",
        [StatisticsUIType.Derby] = "logo_derby",
    };

    /// <summary>
    /// Setting this changes nothing on screen by itself: UpdateBtnBgs and UpdateStatisticsView
    /// apply it. It starts as Mj, the value 0.
    /// </summary>
    public StatisticsUIType StatisticsUI { get; set; }

    /// <summary>
    /// Built anew from the bound fields at each read. A game without an entry here would make
    /// UpdateStatisticsView throw once it is chosen.
    /// </summary>
    private Dictionary<StatisticsUIType, ScrollView> Views => new()
    {
        [StatisticsUIType.Mj] = _mjView,
        [StatisticsUIType.Slot1] = _slot1View,
        [StatisticsUIType.Slot2] = _slot2View,
        [StatisticsUIType.Derby] = _derbyView,
    };

    public void SetMjStatistics(MjStatisticsUI key, string title, string value) =>
        Set(_mjTitles, _mjValues, (int)key, title, value);

    public void SetCardTypeRecord(MjCardStatisticsUI key, string title, string value) =>
        Set(_mjCardTitles, _mjCardValues, (int)key, title, value);

    public void SetSlot1Statistics(Slot1StatisticsUI key, string title, string value) =>
        Set(_slot1Titles, _slot1Values, (int)key, title, value);

    public void SetSlot2Statistics(Slot2StatisticsUI key, string title, string value) =>
        Set(_slot2Titles, _slot2Values, (int)key, title, value);

    public void SetDerbyStatistics(DerbyStatisticsUI key, string title, string value) =>
        Set(_derbyTitles, _derbyValues, (int)key, title, value);

    public void InitBtns()
    {
        // Emptied before the build, so that no button of an earlier build is styled later.
        _buttons = [];
        _backgrounds = [];
        _btnScrollView.Reposition();
        // SetButton casts the item's index to the game, so the enum must stay numbered from 0
        // without gaps: four games give the indices 0 to 3.
        _btnScrollView.SetContent(Enum.GetValues<StatisticsUIType>().Length, SetButton);
    }

    public void UpdateBtnBgs()
    {
        foreach (var (type, button) in _buttons)
        {
            bool isChosen = type == StatisticsUI;
            _backgrounds[type].Width = isChosen ? ChosenWidth : OtherWidth;
            button.NormalSprite = isChosen ? ChosenSprite : OtherSprite;
            // All the states share one sprite, so that hovering or pressing does not undo the mark
            // of the chosen game.
            button.HoverSprite = button.NormalSprite;
            button.PressedSprite = button.NormalSprite;
            button.DisabledSprite = button.NormalSprite;
        }
    }

    public void UpdateStatisticsView()
    {
        // The bar is shared, so only the chosen view may move it: the others also tell it, as a resize shifts them.
        var bar = _scrollBar.Node.Get<ScrollBar>();
        foreach (var (type, view) in Views)
        {
            // Views are hidden by scale, not deactivated, so their nodes stay active while another
            // game shows.
            view.Node.Scale = type == StatisticsUI ? Vector3.One : Vector3.Zero;
            if (type != StatisticsUI)
                view.VerticalBar = null;
        }

        var chosen = Views[StatisticsUI];
        chosen.VerticalBar = bar;
        // Runs after the bar is attached. Clicking the game already chosen comes here too, so it
        // also resets the scroll.
        chosen.ResetPosition();
        _scrollBar.Node.Scale = Vector3.One;
    }

    public void OnClickMjBtn() => Choose(StatisticsUIType.Mj);

    public void OnClickSlot1Btn() => Choose(StatisticsUIType.Slot1);

    public void OnClickSlot2Btn() => Choose(StatisticsUIType.Slot2);

    public void OnClickDerbyBtn() => Choose(StatisticsUIType.Derby);

    public override void Show()
    {
        base.Show();
        // An owner may set StatisticsUI just before Show; these two calls make that choice
        // visible.
        UpdateBtnBgs();
        UpdateStatisticsView();
    }

    private static void Set(List<Label> titles, List<Label> values, int key, string title, string value)
    {
        // Title and value are looked up separately, so a row that the layout lacks in one list is
        // skipped there without an error.
        if (titles.ElementAtOrDefault(key) is { } titleLabel)
            titleLabel.Text = title;

        if (values.ElementAtOrDefault(key) is { } valueLabel)
            valueLabel.Text = value;
    }

    private void SetButton(Node item, int index)
    {
        if (index < 0)
            return;

        var type = (StatisticsUIType)index;
        var button = item.Get<Button>()!;
        // The item is read by position: child 0 carries the logo, child 1 the background whose
        // width marks the choice.
        item.Children[0].Get<Sprite>()!.SpriteName = Logo[type];
        button.Clicked.Set(type switch
        {
            StatisticsUIType.Mj => OnClickMjBtn,
            StatisticsUIType.Slot1 => OnClickSlot1Btn,
            StatisticsUIType.Slot2 => OnClickSlot2Btn,
            _ => OnClickDerbyBtn,
        });
        _buttons[type] = button;
        _backgrounds[type] = item.Children[1].Get<Sprite>()!;
    }

    private void Choose(StatisticsUIType type)
    {
        SceneGlobal.Instance.PlaySound(SoundName.GAME_CLICK);
        StatisticsUI = type;
        UpdateBtnBgs();
        UpdateStatisticsView();
    }
}
