/*
 * Writes the board's labels and sprites from the current derby and player data. RefreshAll runs
 * once per showing, and afterwards the listeners call the single refresh that fits the event. Two
 * refreshes do more than display: RefreshBets can start the ticket draw, and RefreshTimeState
 * starts the waiting countdown or schedules the automatic bet. The draw then keeps itself going
 * through the Finished callbacks of its tweens.
 */
namespace Game.Gui.Panel;

public sealed partial class PanelDerbyBet
{
    private void RefreshAll()
    {
        RefreshOdds();
        RefreshBets();
        RefreshChip();
        RefreshJackpot();
        _nickNameLabel.Text = PlayerData.Instance.Info.Nickname;
        RefreshGold();
        RefreshAutoBet();
        RefreshBackground();
        RefreshTimeState();
        RefreshVip();
    }

    private void RefreshVip() => _vipLabel?.Text = $"{PlayerData.Instance.Info.VipRank:D}";

    private void RefreshOdds()
    {
        foreach (var (key, bet) in _betKey2BetObjectDic)
            bet.oddLabel.Text = $"{Bets.BetKey2Odds.GetValueOrDefault(key):F2}";
    }

    /// <summary>
    /// The total, the notice and the ticket draw all depend on the player's bets, so they are
    /// brought up to date together here.
    /// </summary>
    private void RefreshBets()
    {
        foreach (var (key, bet) in _betKey2BetObjectDic)
            bet.betLabel.Text = $"{Bets.BetKey2PlayerBet.GetValueOrDefault(key):N0}";

        _totalBetLabel.Text = $"{Bets.CaculateTotalBet():N0}";
        RefreshNotice();
        CheckTicketDraw();
    }

    private void RefreshNotice() => _noticeLabel.Text = Notice(Bets.betValue, Bets.hasTicketBetCount, Bets.CaculateTotalBet());

    /// <summary>
    /// The sprite is named after the whole stake: a bet value of 100 with multiplier 5 needs a
    /// sprite called money500.
    /// </summary>
    private void RefreshChip() => _betValueSprite.SpriteName = $"money{Bets.betValue * _betOnce}";

    private void RefreshJackpot()
    {
        var roller = _jpMoneyLabel.Node.GetOrAdd<TurnScrollValue>();
        // An empty label means no amount has been shown yet, so the first one is written at once
        // and later ones roll.
        if (_jpMoneyLabel.Text.Length == 0)
            _jpMoneyLabel.Text = $"{Bets.jpMoney:N0}";
        else
            roller.PlayScrollValue(Bets.jpMoney);
    }

    private void RefreshGold() => _ownMoneyLabel.Text = $"{Math.Round(PlayerData.Instance.Info.Gold):N0}";

    private void RefreshAutoBet() => _autoBetCountLabel.Text = $"{Bets.AutoBetCount:D3}";

    private void RefreshBackground()
    {
        // The script answers with "atlas,sprite". Anything but exactly two non-empty pieces leaves
        // the present background in place.
        string named = BLUA.CallMethod<string>("QOR/player/derby/PlayerDerby.lua", "PlayerDerby", "get_bet_bg_name") ?? "";
        if (_bg == null || named.Split(',') is not [{ Length: > 0 } atlas, { Length: > 0 } sprite])
            return;

        _bg.Node.GetOrAdd<AssignAtlasCtrl>().SetAtlas(new AssignAtlasData(GuiPathDefine.ATLASROOT, atlas, sprite));
    }

    private void RefreshTimeState()
    {
        if (_waitingGroup == null)
            return;

        if (Data.TimeState == DerbyData.TimeStateIngameStart)
        {
            _waitingGroup.SetActive(true);
            if (_waitingHorseSprite?.Node.Get<Flipbook>() is { } running)
                running.FramesPerSecond = 12;
            // The seconds show at once: the overlay's first refresh comes half a second later.
            if (!IsCallPending(nameof(RefreshWaitingTime)))
            {
                RefreshWaitingTime();
                CallEvery(nameof(RefreshWaitingTime), 0.5f, 0.25f);
            }
            return;
        }

        _waitingGroup.SetActive(false);
        CancelCall(nameof(RefreshWaitingTime));
        // The pending check keeps repeated state events within the half second from scheduling a
        // second bet.
        if (Data.TimeState == DerbyData.TimesStateBet && !IsCallPending(nameof(DoAutoBet)))
            CallAfter(nameof(DoAutoBet), 0.5f);
    }

    private void RefreshWaitingTime()
    {
        // Once the end time has passed the countdown stays at 00; 7 seconds left show as 07.
        if (_waitingTimeLabel != null)
            _waitingTimeLabel.Text = $"{Math.Max(0, Data.TimeStampIngameEnd - GameTime.instance.GetAdjustTime()):D2}";
    }

    // The draw starts once a ticket is earned in the betting window: each number rolls in again every time its roll
    // ends, until the result has brought the ticket's six numbers, on which all six roll in a last time.
    private void CheckTicketDraw()
    {
        if (Data.TimeState != DerbyData.TimesStateBet || _isJpScrolling || _jpNumber.Count < DerbyDefine.MAX_HORSE_COUNT)
            return;

        // Counts whole bet values in the total: 550 at a bet value of 100 is 5 units, enough when
        // hasTicketBetCount is 5. A bet value below 1 counts as no units, which avoids dividing by
        // zero.
        long units = Bets.betValue < 1 ? 0 : Bets.CaculateTotalBet() / Bets.betValue;
        if (units < Bets.hasTicketBetCount)
            return;

        // Set before the rolls start, so later bet updates do not attach the handlers again.
        _isJpScrolling = true;
        for (int slot = 0; slot < DerbyDefine.MAX_HORSE_COUNT; slot++)
        {
            // The callback needs its own copy, because a for loop shares one variable among its
            // lambdas and they would all see the final value.
            int rolled = slot;
            if (Roll(slot) is { } roll)
            {
                roll.Finished.Add(() => StepTicket(rolled));
                roll.Restart();
            }

            _jpNumber[slot].SpriteName = "number_0";
        }
    }

    private void StepTicket(int slot)
    {
        if (_isTicketShown)
            return;

        var ticket = Bets.ticketNum;
        if (ticket.Count == DerbyDefine.MAX_HORSE_COUNT)
        {
            // Set before the last restart, so when these rolls finish the handlers return at the
            // top and the rolling ends.
            _isTicketShown = true;
            for (int i = 0; i < DerbyDefine.MAX_HORSE_COUNT; i++)
            {
                _jpNumber[i].SpriteName = $"number_{ticket[i]}";
                Roll(i)?.Restart();
            }

            return;
        }

        // Next gives 0 up to one less than the horse count, so adding 1 yields a valid horse
        // number.
        _jpNumber[slot].SpriteName = $"number_{1 + Random.Shared.Next(DerbyDefine.MAX_HORSE_COUNT)}";
        Roll(slot)?.Restart();
    }

    private MoveTween? Roll(int slot) => slot < _jpShow.Count ? _jpShow[slot].Node.Get<MoveTween>() : null;
}
