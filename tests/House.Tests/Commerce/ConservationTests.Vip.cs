/*
 * Books the monthly VIP bonus, which a sign-in pays unasked: Restart calls BookSignInAsync after
 * each login, and that compares the current month with the one noted at the trader's last sign-in.
 */
using House.Commerce;

namespace House.Tests.Commerce;

// The VIP ranks' bonus, paid at the first sign-in of each later month.
public abstract partial class ConservationTests
{
    private readonly Dictionary<string, int> _signInMonths = [];

    /// <summary>
    /// Months are numbered without a break across years: December of year 1 is 24 and January of
    /// year 2 is 25.
    /// </summary>
    private int Month => (Time.GetUtcNow().Year * 12) + Time.GetUtcNow().Month;

    [Errand(When = When.First)]
    private Task NoteTheFirstSignIn(Trader trader)
    {
        _signInMonths[trader.Client.Uid] = Month;
        return Task.CompletedTask;
    }

    [Errand("vip bonus", Weight = 1)]
    private async Task WaitForTheNextMonth(Trader trader)
    {
        var now = Time.GetUtcNow();
        var nextMonth = new DateTimeOffset(now.Year, now.Month, 1, 0, 0, 0, TimeSpan.Zero).AddMonths(1);
        // Lands up to 47 hours into the new month, so the restart's sign-in falls in a later
        // month.
        await AdvanceAsync(nextMonth - now + TimeSpan.FromHours(_random.Next(48)));
        await Restart(trader);
    }

    /// <summary>Books what a sign-in has paid.</summary>
    private async Task BookSignInAsync(Trader trader)
    {
        if (Month > _signInMonths[trader.Client.Uid])
        {
            var rank = await RunAsync(trader.Client, (_, player) => player.VipRank);
            // The row is looked up at rank + 1; a missing row means no bonus.
            var bonus = (Tables.Vip.Find(rank + 1)?.ExtraBonus ?? 0) * VipFeature.GoldUnit;
            trader.Book(Gold, bonus);
            if (bonus > 0)
                _seen.Add("vip bonus");
        }

        _signInMonths[trader.Client.Uid] = Month;
    }
}
