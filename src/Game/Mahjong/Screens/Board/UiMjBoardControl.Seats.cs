/*
 * Holds the marks around the seats: ready-hand icons, turn indicators, dealer marks with their
 * counts, titles and player plates. The getters pick a seat's widget through BySeat, and the
 * setters act on what they return. Turn and dealer changes go over PicturedSeats as a whole, so
 * moving a mark also takes it off the seat that had it.
 */
using static Game.Gui.Component.TableWidgets;

namespace Game.Gui.Component;

// The marks of the four seats. The own dealer mark is among the board's figures instead.
public sealed partial class UiMjBoardControl
{
    [Bind] private List<UiMjSeatPlate> _plates = [];
    [Bind] private Node? _mainReadyHand;
    [Bind] private Node? _rightReadyHand;
    [Bind] private Node? _oppositeReadyHand;
    [Bind] private Node? _leftReadyHand;
    [Bind] private Node? _mainIndicate;
    [Bind] private Node? _rightIndicate;
    [Bind] private Node? _oppositeIndicate;
    [Bind] private Node? _leftIndicate;
    [Bind] private Sprite? _rightDealer;
    [Bind] private Sprite? _oppositeDealer;
    [Bind] private Sprite? _leftDealer;
    [Bind] private Label? _rightDealerCount;
    [Bind] private Label? _oppositeDealerCount;
    [Bind] private Label? _leftDealerCount;
    [Bind] private Sprite? _selfTitle;
    [Bind] private Sprite? _rightTitle;
    [Bind] private Sprite? _oppositeTitle;
    [Bind] private Sprite? _leftTitle;

    public Node? GetReadyHandsIcon(Pos pos) =>
        BySeat(pos, _mainReadyHand, _rightReadyHand, _oppositeReadyHand, _leftReadyHand);

    public Node? GetIndicate(Pos pos) => BySeat(pos, _mainIndicate, _rightIndicate, _oppositeIndicate, _leftIndicate);

    public Sprite? GetDealerIcon(Pos pos) => BySeat(pos, null, _rightDealer, _oppositeDealer, _leftDealer);

    public Label? GetDealerCount(Pos pos) =>
        BySeat(pos, null, _rightDealerCount, _oppositeDealerCount, _leftDealerCount);

    public Sprite? GetTitle(Pos pos) => BySeat(pos, _selfTitle, _rightTitle, _oppositeTitle, _leftTitle);

    /// <summary>Moves the turn indicator among the three other seats; the own one stays as it is.</summary>
    public void ChangeIndicateTo(Pos pos)
    {
        // Pos.MAIN matches none of these seats and so puts all three indicators out.
        foreach (var seat in PicturedSeats)
            ShowIndicate(seat, seat == pos);
    }

    public void ShowIndicate(Pos pos, bool active) => Wired(GetIndicate(pos), "Indicate", pos)?.SetActive(active);

    public void ResetIndicate()
    {
        // Covers the own seat as well, which ChangeIndicateTo leaves alone.
        foreach (var seat in Enum.GetValues<Pos>())
            ShowIndicate(seat, false);
    }

    public void SetDealerInfos(Pos dealerPos, uint count)
    {
        foreach (var seat in PicturedSeats)
        {
            // Both widgets are needed; a seat that lacks one is skipped with a warning, and the
            // rest are still set.
            if (GetDealerIcon(seat) is not { } mark || GetDealerCount(seat) is not { } label)
            {
                Log.Warn("dealerIcon or dealerCount is null.Pos:{0}", seat);
                continue;
            }

            mark.Node.SetActive(seat == dealerPos);
            // With RIGHT as dealer and a count of 2, the right label gets the text for 2 and the
            // other two the text for 0.
            label.Text = UiMjBoardInfo.DealerCountText(seat == dealerPos ? count : 0);
        }
    }

    /// <summary>
    /// MAIN is not among the seats gone over, so the three marks are hidden and their labels get
    /// the text for 0.
    /// </summary>
    public void ResetDealerInfos() => SetDealerInfos(Pos.MAIN, 0);

    public void SetTitle(Pos pos, int titleId)
    {
        if (GetTitle(pos) is { } medal)
            PlayerData.Instance.TitleInfo.SetTileSmallIcon(titleId, medal);
    }

    /// <summary>Says who sits in a seat.</summary>
    public void SetPlayer(Pos pos, string nickname, uint wind, int roleId) =>
        _plates.Find(plate => plate.Seat == pos)?.Show(nickname, wind, roleId);

    /// <summary>Between games the seats are empty, and their marks go with them.</summary>
    public void ResetPlayers() => _plates.ForEach(plate => plate.Hide());

    /// <summary>
    /// Arguments go main, right, opposite, left; a swap still compiles, since they share one type.
    /// An unknown seat gives the default: null for widgets, the zero vector for places.
    /// </summary>
    private static T? BySeat<T>(Pos pos, T? main, T? right, T? opposite, T? left) => pos switch
    {
        Pos.MAIN => main,
        Pos.RIGHT => right,
        Pos.OPPOSITE => opposite,
        Pos.LEFT => left,
        _ => default,
    };
}
