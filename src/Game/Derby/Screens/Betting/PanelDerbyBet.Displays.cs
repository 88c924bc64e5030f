namespace Game.Gui.Panel;

public sealed partial class PanelDerbyBet
{
    private const float TicketSpinSeconds = 0.08f;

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

    private void RefreshBets()
    {
        foreach (var (key, bet) in _betKey2BetObjectDic)
            bet.betLabel.Text = $"{Bets.BetKey2PlayerBet.GetValueOrDefault(key):N0}";

        _totalBetLabel.Text = $"{Bets.CaculateTotalBet():N0}";
        RefreshNotice();
        CheckTicketDraw();
    }

    private void RefreshNotice() => _noticeLabel.Text = Notice(Bets.betValue, Bets.hasTicketBetCount, Bets.CaculateTotalBet());

    private void RefreshChip() => _betValueSprite.SpriteName = $"money{Bets.betValue * _betOnce}";

    private void RefreshJackpot()
    {
        var roller = _jpMoneyLabel.Node.GetOrAdd<TurnScrollValue>();
        if (_jpMoneyLabel.Text.Length == 0)
            _jpMoneyLabel.Text = $"{Bets.jpMoney:N0}";
        else
            roller.PlayScrollValue(Bets.jpMoney);
    }

    private void RefreshGold() => _ownMoneyLabel.Text = $"{Math.Round(PlayerData.Instance.Info.Gold):N0}";

    private void RefreshAutoBet() => _autoBetCountLabel.Text = $"{Bets.AutoBetCount:D3}";

    private void RefreshBackground()
    {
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
            if (!IsCallPending(nameof(RefreshWaitingTime)))
                CallEvery(nameof(RefreshWaitingTime), 0.5f, 0.25f);
            return;
        }

        _waitingGroup.SetActive(false);
        CancelCall(nameof(RefreshWaitingTime));
        if (Data.TimeState == DerbyData.TimesStateBet && !IsCallPending(nameof(DoAutoBet)))
            CallAfter(nameof(DoAutoBet), 0.5f);
    }

    private void RefreshWaitingTime()
    {
        if (_waitingTimeLabel != null)
            _waitingTimeLabel.Text = $"{Math.Max(0, Data.TimeStampIngameEnd - GameTime.instance.GetAdjustTime()):D2}";
    }

    // The draw starts once a ticket is earned in the betting window, and stops on the numbers of the result.
    private void CheckTicketDraw()
    {
        if (Data.TimeState != DerbyData.TimesStateBet || _isJpScrolling || _jpNumber.Count < DerbyDefine.MAX_HORSE_COUNT)
            return;

        long units = Bets.betValue < 1 ? 0 : Bets.CaculateTotalBet() / Bets.betValue;
        if (units < Bets.hasTicketBetCount)
            return;

        _isJpScrolling = true;
        foreach (var number in _jpNumber)
            number.SpriteName = "number_0";
        CallEvery(nameof(SpinTicket), TicketSpinSeconds, TicketSpinSeconds);
    }

    private void SpinTicket()
    {
        var ticket = Bets.ticketNum;
        for (int slot = 0; slot < _jpNumber.Count; slot++)
        {
            _jpNumber[slot].SpriteName = ticket.Count == DerbyDefine.MAX_HORSE_COUNT
                ? $"number_{ticket[slot]}"
                : $"number_{1 + Random.Shared.Next(DerbyDefine.MAX_HORSE_COUNT)}";
        }

        if (ticket.Count == DerbyDefine.MAX_HORSE_COUNT)
            CancelCall(nameof(SpinTicket));
    }
}
