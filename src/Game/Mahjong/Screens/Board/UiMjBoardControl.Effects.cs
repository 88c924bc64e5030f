/*
 * Plays the announcements of wins, melds and ready hands at the seat concerned. A Show method gets
 * its tween player by way of Wired, which warns when the widget is missing, looks up a place for
 * the seat and hands both to PlayEffect, which does nothing without a player. ShowReadyHands also
 * ties the lighting of the seat's icon to the tween's end. The Reset methods hide the nodes again.
 */
using static Game.Gui.Component.TableWidgets;

namespace Game.Gui.Component;

// The calls. There is one object of each, which is moved to the seat that it concerns; a second call restarts it.
public sealed partial class UiMjBoardControl
{
    [Bind] private TweenPlayer? _win;
    [Bind] private TweenPlayer? _chucker;
    [Bind] private TweenPlayer? _selfPick;
    [Bind] private TweenPlayer? _readyHands;
    [Bind] private TweenPlayer? _chow;
    [Bind] private TweenPlayer? _pong;
    [Bind] private TweenPlayer? _kong;
    [Bind] private TweenPlayer? _chuckerThunder;

    private TweenPlayer? Win => Wired(_win, nameof(Win));

    private TweenPlayer? Chucker => Wired(_chucker, nameof(Chucker));

    private TweenPlayer? SelfPick => Wired(_selfPick, nameof(SelfPick));

    private TweenPlayer? Chow => Wired(_chow, nameof(Chow));

    private TweenPlayer? Pong => Wired(_pong, nameof(Pong));

    private TweenPlayer? Kong => Wired(_kong, nameof(Kong));

    private TweenPlayer? ChuckerThunder => Wired(_chuckerThunder, nameof(ChuckerThunder));

    public void ShowWin(Pos pos) => PlayEffect(Win, EffectPlace(pos));

    /// <summary>Marks the seat whose discard was won on.</summary>
    public void ShowChucker(Pos pos) => PlayEffect(Chucker, EffectPlace(pos));

    public void ShowSelfPick(Pos pos) => PlayEffect(SelfPick, EffectPlace(pos));

    public void ShowChow(Pos pos) => PlayEffect(Chow, EffectPlace(pos));

    public void ShowPong(Pos pos) => PlayEffect(Pong, EffectPlace(pos));

    public void ShowKong(Pos pos) => PlayEffect(Kong, EffectPlace(pos));

    public void ShowChuckerThunder(Pos pos) => PlayEffect(ChuckerThunder, ThunderPlace(pos));

    /// <summary>Announces a ready hand, then lights the seat's icon; after a reconnect only the icon.</summary>
    public void ShowReadyHands(Pos pos, bool isReconnectInTable)
    {
        // Both widgets are required on either path. When the effect is missing the icon is not
        // looked up, so one warning is logged.
        if (Wired(_readyHands, "ReadyHands") is not { } effect
            || Wired(GetReadyHandsIcon(pos), "ReadyHandIcon", pos) is not { } icon)
            return;

        if (isReconnectInTable)
        {
            icon.SetActive(true);
            return;
        }

        // Added to what is waiting: a seat whose announcement is cut short by the next still gets its icon.
        effect.Finished.AddOnce(() => icon.SetActive(true));
        PlayEffect(effect, EffectPlace(pos));
    }

    /// <summary>
    /// Only hides the node. Nothing in this class queues a callback on this tween, so there is none
    /// to clear as in ResetReadyHands.
    /// </summary>
    public void ResetWin() => Win?.Node.SetActive(false);

    public void ResetChucker() => Chucker?.Node.SetActive(false);

    public void ResetSelfPick() => SelfPick?.Node.SetActive(false);

    public void ResetChow() => Chow?.Node.SetActive(false);

    public void ResetPong() => Pong?.Node.SetActive(false);

    public void ResetKong() => Kong?.Node.SetActive(false);

    public void ResetChuckerThunder() => ChuckerThunder?.Node.SetActive(false);

    public void ResetReadyHands()
    {
        foreach (var seat in Enum.GetValues<Pos>())
            GetReadyHandsIcon(seat)?.SetActive(false);

        // Drops the icons that still wait for their announcement, or a late end would light one
        // after the reset.
        _readyHands?.Finished.Clear();
        _readyHands?.Node.SetActive(false);
    }

    /// <summary>
    /// The places run main, right, opposite, left: RIGHT gives (400, 0), and an unknown seat (0,
    /// 0). The type argument is written out because the bare new(...) arguments give nothing to
    /// infer it from. The one-flower title uses these places too.
    /// </summary>
    private static Vector2 EffectPlace(Pos pos) =>
        BySeat<Vector2>(pos, new(0, -180), new(400, 0), new(0, 100), new(-400, 0));

    private static Vector2 ThunderPlace(Pos pos) =>
        BySeat<Vector2>(pos, new(0, -160), new(360, 70), new(0, 90), new(-360, 70));

    private static void PlayEffect(TweenPlayer? effect, Vector2 place)
    {
        if (effect == null)
            return;

        effect.Node.At = place;
        effect.Deactivate = Deactivation.AfterForward;
        // PlayGroup, not PlayStep, which would clear Finished and with it the icon that
        // ShowReadyHands has just queued.
        effect.PlayGroup(TweenSteps.In);
    }
}
