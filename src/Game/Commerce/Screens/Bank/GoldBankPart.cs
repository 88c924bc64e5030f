namespace Game.Gui.Component;

/// <summary>A page or a popup of <see cref="PanelGoldBank"/>.</summary>
public abstract class GoldBankPart : Engine.Component
{
    protected static BankData Bank => PlayerData.Instance.Bank;

    protected static Info Info => PlayerData.Instance.Info;

    protected static PanelGoldBank Panel => SceneGlobal.Instance.PanelGoldBank!;

    /// <summary>Whether it is a popup that is open and not yet closing.</summary>
    protected bool IsCovering { get; private set; }

    /// <summary>The key under which it locks input; null if it takes no lock.</summary>
    protected abstract string? LockKey { get; }

    protected static void PlayClick() => SceneGlobal.Instance.PlaySound(SoundName.GAME_CLICK);

    /// <summary>Dims the bank and locks it under <see cref="LockKey"/>, as every popup does while it is open.</summary>
    protected void CoverPanel()
    {
        Panel.ShowPopupMask();
        LockManager.Instance.LockGlobal(LockKey!);
        IsCovering = true;
    }

    protected void UncoverPanel()
    {
        if (!IsCovering)
            return;

        IsCovering = false;
        SceneGlobal.Instance.PanelGoldBank?.HidePopupMask();
        LockManager.Instance.UnlockGlobal(LockKey!);
    }

    /// <summary>Gives up listeners, timers and locks. Runs on hiding, and again on deactivation.</summary>
    protected virtual void Release() => UncoverPanel();

    protected sealed override void OnDisable()
    {
        if (!GameRuntime.IsShuttingDown)
            Release();
    }
}
