/*
 * Shows one band of places in the reward list, as a medal or a line of text with the prizes beside
 * it. SetInfo fills the row and keeps the band, and a click on a prize widget later reads that
 * band again, finding the prize by the number in the widget's node name.
 */
namespace Game.Gui.Component;

/// <summary>A band of places and its prizes.</summary>
public sealed class GridItemRankingRewardListReward : Engine.Component
{
    private const int LastMedal = 3;
    private const float AloneX = 102;
    private const float FirstOfTwoX = 31;

    [Bind] private List<UiRankingRewardListItem> _items = [];
    [Bind] private Sprite _rankSprite = null!;
    [Bind] private Label _rankLabel = null!;
    [Bind] private Label _noTitleRewardLabel = null!;

    public int Idx { get; set; }

    private RankingRewardData? _data;

    /// <summary>The text of a band's places; a medal stands for each of the first three alone.</summary>
    public static string PlacesText(int start, int end) => (start, end) switch
    {
        _ when start == end => DefString.Format(TextId.RankingPlace, start),
        ( <= 0, _) => "",
        (_, 0) => DefString.Format(TextId.RankingPlacesOnward, start),
        (_, < 0) => "",
        _ => DefString.Format(TextId.RankingPlaces, start, end),
    };

    /// <summary>
    /// A band from 2 to 2 gets a medal, while 4 to 4 and 1 to 3 get the text of their places.
    /// </summary>
    public static bool HasMedal(RankingRewardData band) => band.RankStart == band.RankEnd && band.RankEnd <= LastMedal;

    public void SetInfo(RankingRewardData band)
    {
        _data = band;
        bool hasMedal = HasMedal(band);
        _rankSprite.Node.SetActive(hasMedal);
        _rankLabel.Node.SetActive(!hasMedal);
        if (hasMedal)
        {
            _rankSprite.SpriteName = $"places_{band.RankStart}";
            _rankSprite.UseNaturalSize();
        }
        else
        {
            _rankLabel.Text = PlacesText(band.RankStart, band.RankEnd);
        }

        var items = band.GetItems();
        // Every widget is hidden first, or a band with one prize would still show the second prize
        // of the band before it. Prizes beyond the number of widgets are left out.
        _items.ForEach(widget => widget.Node.SetActive(false));
        foreach (var (index, item) in items.Take(_items.Count).Index())
        {
            _items[index].Node.SetActive(true);
            _items[index].SetInfo(item);
        }

        // Set on each call, since the first widget may still stand where the previous band put it.
        _items[0].Node.At = new Vector2(items.Count == 1 ? AloneX : FirstOfTwoX, 0);
        _noTitleRewardLabel.Text = DefString.GetString(TextId.RankingNoTitleReward);
    }

    /// <summary>Explains the prize of the widget "item1" or "item2".</summary>
    public void OnItemClick(Node clicked)
    {
        if (_data == null || !int.TryParse(clicked.Name.AsSpan("item".Length), out int n))
            return;

        // Names count from 1 and the list from 0, so "item2" reads index 1; a number outside the
        // list finds nothing and opens no tip.
        if (_data.GetItems().ElementAtOrDefault(n - 1) is { } item)
            SceneGlobal.Instance.PopupWndMgr.ItemTipInfo.Show(item);
    }
}
