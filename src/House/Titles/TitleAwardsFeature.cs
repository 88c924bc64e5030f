/*
 * Turns game events into title awards. Setup ties each event to a judgement: some look only at the
 * event or the player, while others go through Count, which keeps a tally per player and title in
 * title_progress. All of them end in AwardIf, which hands over to TitlesFeature.Award, so the same
 * title may be asked for again and again. Start judges the computer players by their level.
 */
using House.Companions;

namespace House.Titles;

/// <summary>Watches what players do, and awards the titles that they earn.</summary>
public sealed class TitleAwardsFeature : Feature
{
    // The descriptions in the "title" table promise these figures.
    private const int RegularsHands = 100;
    private const int HotStreakWins = 3;
    private const long GoldenHandWin = 100_000;
    private const int RisingStarLevel = 10;
    private const int GrandMasterLevel = 30;
    private const long TycoonsGold = 10_000_000;
    private const int PatronsDeposits = 5;

    protected override string[] Schema =>
    [
        """
        CREATE TABLE title_progress (
            player INTEGER NOT NULL REFERENCES players, title INTEGER NOT NULL, count INTEGER NOT NULL,
            PRIMARY KEY (player, title))
        """,
    ];

    protected override void Setup(FeatureSetup on)
    {
        on.Event<RoundPlayed>(JudgeRound);
        on.Event<LevelReached>(reached => JudgeLevel(reached.Player, reached.Level));
        on.Event<DepositMade>(deposit => Count(deposit.Player, Title.Patron, PatronsDeposits));
        on.Event<OutfitUnlocked>(outfit => AwardIf(outfit.IsLast, outfit.Player, Title.Trendsetter));
    }

    // Computer players are enrolled at a level, and so never pass the ones below it.
    protected override void Start()
    {
        foreach (var computer in Get<ComputersFeature>().All)
            JudgeLevel(computer, computer.Level);
    }

    /// <summary>
    /// The two gold titles are judged on every platform; the rest of the method is for mahjong
    /// rounds alone. A round not won deletes the streak's tally, so win, win, loss, win counts 1,
    /// 2, none, 1.
    /// </summary>
    private void JudgeRound(RoundPlayed round)
    {
        var player = round.Player;
        AwardIf(round.GoldChange >= GoldenHandWin, player, Title.GoldenHand);
        AwardIf(player.Gold >= TycoonsGold, player, Title.Tycoon);
        if (round.Platform != Platform.Mahjong)
            return;

        AwardIf(round.Won, player, Title.FirstBlossom);
        Count(player, Title.OldRegular, RegularsHands);
        if (round.Won)
            Count(player, Title.HotStreak, HotStreakWins);
        else
            Db.Execute($"DELETE FROM title_progress WHERE player = {player} AND title = {(int)Title.HotStreak}");
    }

    /// <summary>
    /// Level 30 earns both titles. The order matters for a computer player, who wears whichever
    /// title Award stored last.
    /// </summary>
    private void JudgeLevel(Player player, int level)
    {
        AwardIf(level >= RisingStarLevel, player, Title.RisingStar);
        AwardIf(level >= GrandMasterLevel, player, Title.GrandMaster);
    }

    /// <summary>
    /// The upsert returns the tally after the change, 1 for a new row. It is not reset at the goal,
    /// so every later count asks for the award again, which renews a title that runs out.
    /// </summary>
    private void Count(Player player, Title title, int goal)
    {
        var count = Db.Scalar<int>($"""
            INSERT INTO title_progress VALUES ({player}, {(int)title}, 1)
            ON CONFLICT DO UPDATE SET count = count + 1 RETURNING count
            """);
        AwardIf(count >= goal, player, title);
    }

    private void AwardIf(bool earned, Player player, Title title)
    {
        if (earned)
            Get<TitlesFeature>().Award(player, (int)title);
    }
}
