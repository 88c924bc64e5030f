/*
 * Fills the settlement from DerbyData.Current in one pass. Show clears what an earlier showing
 * left, then ShowResult writes the title, the bet rows, the jackpot and the total, and starts the
 * repeating CheckTimer that leaves the scene. These steps share the server's ranking, which the
 * jackpot step shortens, so the bet rows must be built before it. IsBigWin carries the outcome of
 * the total to the share button and the button layout. Sharing runs as two routines that meet at a
 * file: one writes the picture, the other polls until it exists.
 */
using Game.Project.Derby;

namespace Game.Gui.Panel;

/// <summary>
/// The race's settlement: its title by mode, a row per bet of the result that the mode pays (the player's first),
/// the ticket against the ranking, the jackpot, and the total win with its tier and overlay; a big win may be shared.
/// After the countdown, or on the end button, it leads back to betting.
/// </summary>
public sealed class PanelDerbySettle : PanelBase
{
    public const string ScreenshotFormat = "Screenshot_{0}.png";

    /// <summary>
    /// Shorter than a second, so the digit changes at most about a quarter of a second late.
    /// </summary>
    private const float CheckTimerInterval = 0.25f;
    private const double RollSeconds = 3;
    /// <summary>
    /// The number of one-second waits for the picture: the file is looked for seven times, and the
    /// seventh miss gives up.
    /// </summary>
    private const int ShareWaits = 6;
    private const int WinTemplate = 0;
    private const int PairTemplate = 1;
    private const int JackpotGroup = 2;

    [Bind] private Sprite? _bigTitleSprite;
    [Bind] private Label? _bigWinLabel;
    [Bind] private Node? _detailGrid;
    // Slot 0 the template of a win row, slot 1 that of a quinella row, slot 2 the jackpot's group.
    [Bind] private List<Node> _printDetail = [];
    [Bind] private Label? _jpLabel;
    [Bind] private Label? _jpMoneyWinLabel;
    [Bind] private Node? _lotteryParent;
    [Bind] private Label? _totalWinLabel;
    [Bind] private Label? _totalWinNoBetLabel;
    [Bind] private Node? _groupCountDown;
    [Bind] private Sprite? _finalCountDownSprite;
    [Bind] private Node? _btnEnd;
    [Bind] private Node? _btnPostFB;
    [Bind] private List<Node> _btnAnchors = [];
    [Bind] private derby_award_bigwin? _bigwinAni;
    [Bind] private derby_award_bigwin? _superwinAni;
    [Bind] private derby_award_bigwin? _megawinAni;

    private List<int> _lotteryNum = [];
    // The countdown is read against the moment shown: the sum of that moment and the seconds can round below the whole
    // count, which would show 6 at the start.
    private double _shownAt;
    /// <summary>
    /// Set once the countdown has run out, so that a further CheckTimer in the same showing doesn't
    /// switch the scene again. Show clears it.
    /// </summary>
    private bool _isChangeToGambleScene;
    private bool _bigWin;

    /// <summary>
    /// The three multiples are upper bounds in total bets for the tier below: a win must exceed bet
    /// times this one to count as big.
    /// </summary>
    public int bigwinmultiple { get; set; } = 10;

    public int superwinmultiple { get; set; } = 20;

    public int megawinmultiple { get; set; } = 30;

    public float countdownSec { get; set; } = 7;

    /// <summary>A big win offers the share button, when the account is bound to the social network.</summary>
    public bool IsBigWin
    {
        get => _bigWin;
        set
        {
            // The order matters: RepositionBtn looks at which buttons are active, so the share
            // button must be switched before it runs.
            _bigWin = value;
            _btnPostFB?.SetActive(value && FacebookPlatform.IsBindFacebook());
            RepositionBtn();
        }
    }

    private static DerbyData Data => DerbyData.Current;

    /// <summary>The tier of a win against the bets: 0 none, 1 small, 2 big, 3 super, 4 mega. The bounds are a tier's own.</summary>
    public static int Tier(long win, long bet, int big, int super, int mega) =>
        win == 0 ? 0 : win <= bet * big ? 1 : win <= bet * super ? 2 : win <= bet * mega ? 3 : 4;

    /// <summary>The file of today's picture: one a day, in the device's short date.</summary>
    public static string ScreenshotName(DateTimeOffset day) =>
        string.Format(CultureInfo.InvariantCulture, ScreenshotFormat, day.ToString("d", CultureInfo.InvariantCulture).Replace('/', '-'));

    /// <summary>
    /// The panel is activated before anything else because RepositionBtn, reached through IsBigWin,
    /// counts only buttons that are active in the tree. The resets must all come before ShowResult,
    /// which only writes what the new result calls for.
    /// </summary>
    public void Show()
    {
        SetActive(true);
        _bigWinLabel?.Node.SetActive(false);
        _bigTitleSprite?.Node.SetActive(true);
        _shownAt = Clock.Time;
        _isChangeToGambleScene = false;

        // A showing left before its numbers came to rest would roll them on over what this one writes.
        foreach (var label in new[] { _jpMoneyWinLabel, _totalWinLabel })
            label?.Node.Get<TurnScrollValue>()?.Stop();

        _lotteryNum = Data.BetData.ticketNum;
        ListenClick(_btnEnd, _ => EndButtonClick());
        ListenClick(_btnPostFB, _ => OnBtnPostFbClick());
        // Only the Jp case of InitJp shows this group again.
        Detail(JackpotGroup)?.SetActive(false);
        // SetTotalWin only ever sets this to true and later reads it back, so without the reset an
        // earlier big win would decide this showing's labels.
        IsBigWin = false;
        ShowResult();
    }

    public void Hide() => SetActive(false);

    public void CheckTimer()
    {
        // With 7 seconds the first call shows time_7, a call at 0.25 s has 6.75 left and shows
        // time_6, and from 6 s on it is time_0. The scene is left only when nothing remains, at 7
        // s. Math.Max keeps a late call from asking for a negative digit.
        double left = countdownSec - (Clock.Time - _shownAt);
        _finalCountDownSprite?.SpriteName = $"time_{Math.Max(0, (int)Math.Floor(left))}";
        if (left > 0 || _isChangeToGambleScene)
            return;

        CancelCall(nameof(CheckTimer));
        _isChangeToGambleScene = true;
        // Only the derby play scene is moved on. If the player has already gone elsewhere, the end
        // of the countdown changes nothing.
        if (SceneManager.Instance.CurScene is { SceneName: SceneNameDefine.MAIN_SCENE_DERBY_PLAY } scene)
            scene.SwitchToLastMainScene(true);
    }

    public void EndButtonClick() => SceneManager.Instance.SwitchScene(SceneNameDefine.MAIN_SCENE_DERBY_BET, true);

    /// <summary>
    /// TakeScreenShot returns the name before the picture exists, and DoPostToFb waits for the file
    /// to appear.
    /// </summary>
    public void OnBtnPostFbClick() => PostToFb(TakeScreenShot());

    /// <summary>Has the screen captured into today's file once this frame is drawn, and gives the file's name.</summary>
    public string TakeScreenShot()
    {
        string name = ScreenshotName(Clock.Wall);
        string path = Path.Combine(Device.Get<IFolders>().Data, name);

        // The name is the day's: an earlier picture of the same day would pass for this one before it is written.
        File.Delete(path);
        StartRoutine(Capture(path));
        return name;
    }

    public void PostToFb(string photoName) => StartRoutine(DoPostToFb(photoName));

    public IEnumerator DoPostToFb(string photoName)
    {
        string path = $"{Device.Get<IFolders>().Data}/{photoName}";
        for (int waits = 0; !File.Exists(path); waits++)
        {
            // Tested before the wait, so a capture that failed costs six seconds and an error
            // line, and nothing is shared.
            if (waits == ShareWaits)
            {
                Log.Error("image(" + path + ") isn't exists.");
                yield break;
            }

            yield return Wait.Seconds(1);
        }

        FacebookPlatform.SharePhoto(File.ReadAllBytes(path));
    }

    private static IEnumerator Capture(string path)
    {
        yield return Wait.EndOfFrame;

        File.WriteAllBytes(path, Screen.CapturePng());
    }

    /// <summary>
    /// InitDetail must run before InitJp, because JpNumberPrint removes entries from the ranking
    /// that the bet rows are read from.
    /// </summary>
    private void ShowResult()
    {
        InitTitle();
        InitDetail();
        InitJp();
        SetTotalWin();
        // A repeat still scheduled from an earlier showing is dropped before a new one starts. The
        // direct call then puts the first digit up at once instead of after the first interval.
        CancelCall(nameof(CheckTimer));
        CheckTimer();
        CallEvery(nameof(CheckTimer), CheckTimerInterval, CheckTimerInterval);
    }

    private void InitTitle()
    {
        string? title = Data.IngameData.racingType switch
        {
            DerbyRacingType.Normal => "title_1",
            DerbyRacingType.DoubleLine => "title_3",
            DerbyRacingType.GodHorse => "title_2",
            DerbyRacingType.DoubleOdds => "title_4",
            _ => null,
        };
        // A mode without a title of its own leaves the picture as it was. The size is taken after
        // the name is set, so that it fits the new picture.
        if (title != null && _bigTitleSprite != null)
        {
            _bigTitleSprite.SpriteName = title;
            _bigTitleSprite.UseNaturalSize();
        }
    }

    private void InitDetail()
    {
        if (_detailGrid == null)
            return;

        foreach (var row in _detailGrid.Children)
        {
            // Hidden first, so that an old row is out of sight even if its destruction takes
            // effect later.
            row.SetActive(false);
            row.Destroy();
        }

        (int wins, int pairs, bool doubled) = Data.IngameData.racingType switch
        {
            DerbyRacingType.Normal => (1, 2, false),
            DerbyRacingType.DoubleLine => (2, 3, false),
            DerbyRacingType.GodHorse => (6, 6, false),
            DerbyRacingType.DoubleOdds => (1, 2, true),
            _ => (0, 0, false),
        };
        // Only a mode not listed above has no winners to show, and its grid stays empty.
        if (wins == 0)
            return;

        // The same keys are walked twice, first for those the player bet on and then for the rest,
        // so a key lands in just one of the two passes. In Normal mode with the ranking 3, 5, 1
        // the candidates are horse 3 and the pair 3 and 5; if only the pair was bet on, its row
        // comes first.
        CheckFirstWinBets(wins, true, doubled);
        CheckSecondWinBets(pairs, true, doubled);
        CheckFirstWinBets(wins, false, doubled);
        CheckSecondWinBets(pairs, false, doubled);
        _detailGrid.Get<Arranger>()?.Reposition();
    }

    /// <summary>
    /// Makes a row for each of the first amount places whose bet state matches isBet. A ranking
    /// shorter than amount just gives fewer rows.
    /// </summary>
    private void CheckFirstWinBets(int amount, bool isBet, bool isDoubleOdds)
    {
        var ranking = Data.IngameData.finalRankFromServer;
        for (int i = 0; i < amount && i < ranking.Count; i++)
        {
            if (ranking[i] == DerbyDefine.GOD_HORSE_NUMBER)
            {
                // The god horse gets no win row: its place is stepped over and the limit grows by
                // one, so the number of paid places stays the same. With amount 1 and the god
                // horse ahead of 3 and 5, i becomes 1 and amount 2, and horse 3 gets the row.
                i++;
                amount++;
                if (i >= ranking.Count)
                    break;
            }

            int horse = ranking[i];
            if (Qualifies($"{horse}", isBet))
                CreateFirstWinDetailObject(horse, isDoubleOdds);
        }
    }

    /// <summary>
    /// Pairs the first and then the second place with the places after them, up to amount. With
    /// amount 2 that is one pair; with amount 3 it is first-second, first-third and second-third.
    /// </summary>
    private void CheckSecondWinBets(int amount, bool isBet, bool isDoubleOdds)
    {
        var ranking = Data.IngameData.finalRankFromServer;
        for (int i = 0; i < 2 && i < ranking.Count; i++)
        {
            if (ranking[i] == DerbyDefine.GOD_HORSE_NUMBER)
            {
                // Steps over the god horse and widens the limit to match. If it leads 3 and 5 with
                // amount 2, i becomes 1 and amount 3, leaving the pair 3 and 5. The new i needs no
                // bounds check, since it is used only while the larger q is within the ranking.
                i++;
                amount++;
            }

            for (int q = i + 1; q < amount && q < ranking.Count; q++)
            {
                if (Qualifies(DerbyData.CombineKey(ranking[i], ranking[q]), isBet))
                    CreateSecondWinDetailObject(ranking[i], ranking[q], isDoubleOdds);
                // With a limit of six, the first place is paired with the second only; the
                // remaining pairs come from the next turn of the outer loop. If a leading god
                // horse was skipped, i is no longer 0 and this doesn't apply.
                if (i == 0 && amount == 6)
                    break;
            }
        }
    }

    private Node? Detail(int slot) => slot < _printDetail.Count ? _printDetail[slot] : null;

    /// <summary>
    /// The comparison binds first, so this reads as (bet &gt;= 1) == isBet. A key without an entry
    /// counts as 0 and belongs to the pass of bets not made.
    /// </summary>
    private static bool Qualifies(string key, bool isBet) => Data.BetData.BetKey2PlayerBet.GetValueOrDefault(key) >= 1 == isBet;

    private void CreateFirstWinDetailObject(int horseNumber, bool isDoubleOdds)
    {
        if (NewRow(WinTemplate) is not { } row)
            return;

        string key = $"{horseNumber}";
        SetSprite(row, 0, $"ingamenumber_{horseNumber}");
        // A win row has its number in child 0, its figures in children 1 to 3 and its double-odds
        // mark in child 6. A pair row has one more number, which moves the rest along by one.
        FillFigures(row, key, 1, isDoubleOdds, 6);
    }

    private void CreateSecondWinDetailObject(int firstHorseNumber, int secondHorseNumber, bool isDoubleOdds)
    {
        if (NewRow(PairTemplate) is not { } row)
            return;

        string key = DerbyData.CombineKey(firstHorseNumber, secondHorseNumber);
        // The smaller number stands first whatever the finishing order, so 5 ahead of 3 is shown
        // as 3 and 5.
        SetSprite(row, 0, $"ingamenumber_{Math.Min(firstHorseNumber, secondHorseNumber)}");
        SetSprite(row, 1, $"ingamenumber_{Math.Max(firstHorseNumber, secondHorseNumber)}");
        FillFigures(row, key, 2, isDoubleOdds, 7);
    }

    // The bet, the odds and the win stand in three children from the first; the double-odds mark in its own.
    private static void FillFigures(Node row, string key, int first, bool isDoubleOdds, int mark)
    {
        var bets = Data.BetData;
        long win = bets.CaculateBetWin(key);
        SetText(row, first, bets.BetKey2PlayerBet.TryGetValue(key, out int bet) ? $"{bet}" : "0");
        SetText(row, first + 1, bets.BetKey2Odds.TryGetValue(key, out float odds) ? odds.ToString("F2", CultureInfo.InvariantCulture) : "1.5");
        // The doubling changes only this row's text. The total comes from SettleData and isn't
        // summed from the rows.
        SetText(row, first + 2, $"{(isDoubleOdds ? (long)MathF.Round(win * 2f) : win)}");
        if (mark < row.Children.Count)
            row.Children[mark].SetActive(isDoubleOdds);
    }

    private Node? NewRow(int template)
    {
        // Without the template or the grid there is no row, and the callers then skip the bet.
        if (Detail(template) is not { } original || _detailGrid == null)
            return null;

        var row = original.Copy(_detailGrid);
        row.Name = original.Name;
        row.Scale = Vector3.One;
        // The copy is switched on in case its template is kept hidden.
        row.SetActive(true);
        return row;
    }

    private static void SetSprite(Node row, int child, string name)
    {
        if (child < row.Children.Count && row.Children[child].Get<Sprite>() is { } sprite)
            sprite.SpriteName = name;
    }

    private static void SetText(Node row, int child, string text)
    {
        if (child < row.Children.Count && row.Children[child].Get<Label>() is { } label)
            label.Text = text;
    }

    private void InitJp()
    {
        var settle = Data.SettleData;
        switch (settle.jpType)
        {
            case DerbyJpType.NoneTicket or DerbyJpType.NoneBingo:
                SetJpLabel(DefString.GetString(settle.jpType == DerbyJpType.NoneTicket ? 3645 : 3646), TextAlign.Right, 475);
                // No amount goes with these two outcomes, so a figure from an earlier showing is
                // cleared.
                _jpMoneyWinLabel?.Text = "";
                break;
            case DerbyJpType.Jp:
                _jpLabel?.Text = "";
                JpMoneyPrint(settle.sp_money);
                Detail(JackpotGroup)?.SetActive(true);
                break;
            case DerbyJpType.Star:
                SetJpLabel(DefString.GetString(3647), TextAlign.Left, 159);
                _jpMoneyWinLabel?.Text = $"{settle.sp_money}";
                break;
        }

        JpNumberPrint();
    }

    private void SetJpLabel(string text, TextAlign align, float width)
    {
        if (_jpLabel == null)
            return;

        _jpLabel.Text = text;
        _jpLabel.Align = align;
        _jpLabel.Width = width;
    }

    private void JpMoneyPrint(long _jpMoney) => Roll(_jpMoneyWinLabel, _jpMoney);

    private void JpNumberPrint()
    {
        if (_lotteryParent == null)
            return;

        // An empty ticket, or one that begins with 0, counts as no ticket, and the row of numbers
        // is hidden.
        if (_lotteryNum.Count == 0 || _lotteryNum[0] == 0)
        {
            _lotteryParent.SetActive(false);
            return;
        }

        // Kept as it stands: the stored ranking loses its first entries (the seventh horse) for good.
        var ranking = Data.IngameData.finalRankFromServer;
        // Dropping from the front lines the two lists up by index: with seven ranked horses and
        // six ticket numbers, the first entry goes and ranking[0] is compared with the first
        // ticket number.
        while (ranking.Count > _lotteryNum.Count)
            ranking.RemoveAt(0);

        for (int i = 0; i < _lotteryNum.Count && i < _lotteryParent.Children.Count; i++)
        {
            var number = _lotteryParent.Children[i];
            number.Get<Sprite>()?.SpriteName = $"number_{_lotteryNum[i]}";
            // The mark is lit only where the ticket names the right horse for that very place; a
            // place beyond the ranking counts as a miss.
            if (number.Children.Count > 0)
                number.Children[0].SetActive(i < ranking.Count && ranking[i] == _lotteryNum[i]);
        }
    }

    private void SetTotalWin()
    {
        var settle = Data.SettleData;
        long win = settle.finalwin, bet = Data.BetData.CaculateTotalBet();
        var jackpot = settle.jpType;
        // The jackpot is tested first, so it gets the mega overlay however small the win is
        // against the bets.
        if (jackpot == DerbyJpType.Jp)
        {
            SetWinLabelTitalMsgAndActive(DefString.GetString(3641));
            IsBigWin = true;
            PlaySceneSound("derby_spray_money");
            _megawinAni?.Play(win);
        }
        else if (win == 0 && bet != 0)
        {
            // Only a player who bet and won nothing hears this; without a bet or a win there is no
            // sound.
            PlaySceneSound("derby_noWin");
        }
        else if (win != 0)
        {
            // With a total bet of 100 and the default multiples, 1000 is still tier 1, 1001 is
            // tier 2, 2001 tier 3 and 3001 tier 4. A win with no bet exceeds every bound and gives
            // tier 4.
            int tier = Tier(win, bet, bigwinmultiple, superwinmultiple, megawinmultiple);
            if (tier == 1)
            {
                PlaySceneSound("derby_smallWin");
            }
            else
            {
                (tier == 2 ? _bigwinAni : tier == 3 ? _superwinAni : _megawinAni)?.Play(win);
                PlaySceneSound("derby_spray_money");
                IsBigWin = true;
            }
        }

        bool normal = Data.IngameData.racingType == DerbyRacingType.Normal;
        if (!IsBigWin)
            _groupCountDown?.SetActive(true);
        else if (jackpot is not (DerbyJpType.Jp or DerbyJpType.Star) && normal)
            SetWinLabelTitalMsgAndActive(DefString.GetString(3642));

        // Comes after the big-win message, which leaves the Star case out, so a Star result in
        // Normal mode gets this text whether or not the win was big.
        if (jackpot == DerbyJpType.Star && normal)
            SetWinLabelTitalMsgAndActive(DefString.GetString(3643));

        // The test is on the bet, not the win: a player who bet and lost sees a total of 0, one
        // who didn't bet sees a message instead. Each branch empties the other's label.
        if (bet != 0)
        {
            TotalWinNumPrint(win);
        }
        else
        {
            _totalWinLabel?.Text = "";
            _totalWinNoBetLabel?.Text = DefString.GetString(3644);
        }
    }

    private void TotalWinNumPrint(long _total)
    {
        _totalWinNoBetLabel?.Text = "";
        Roll(_totalWinLabel, _total);
    }

    private void SetWinLabelTitalMsgAndActive(string msg)
    {
        // The message takes the place of the title picture, which Show brings back for the next
        // result.
        if (_bigWinLabel == null)
            return;

        _bigWinLabel.Text = msg;
        _bigWinLabel.Node.SetActive(true);
        _bigTitleSprite?.Node.SetActive(false);
    }

    /// <summary>The share button first, then the end button: one stands in the middle, two side by side.</summary>
    private void RepositionBtn()
    {
        // Order in this array is order on the screen. A hidden button is left out and keeps its
        // position; if none is shown, nothing moves.
        var shown = new[] { _btnPostFB, _btnEnd }.Where(button => button is { ActiveInTree: true }).ToList();
        int first = shown.Count == 1 ? 0 : 1;
        for (int i = 0; i < shown.Count && first + i < _btnAnchors.Count; i++)
            shown[i]!.Position = _btnAnchors[first + i].Position;
    }

    private static void Roll(Label? label, long goal)
    {
        if (label == null)
            return;

        label.Text = "0";
        // GetOrAdd keeps one roller on each label, and it is the one that Show stops before the
        // next result is written.
        label.Node.GetOrAdd<TurnScrollValue>().PlayScrollValue(goal, RollSeconds, true);
    }

    private static void PlaySceneSound(string name) => SceneManager.Instance.CurScene?.Node.Send("PlaySound", name);
}
