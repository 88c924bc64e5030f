namespace Game.Core.Gui.Panel;

public abstract partial class PanelBase
{
    protected virtual void OnPanelAwake()
    {
    }

    protected virtual void OnPanelStart()
    {
    }

    /// <summary>Also runs once while the panel is being loaded, before it is hidden.</summary>
    protected virtual void OnPanelEnable()
    {
    }

    /// <summary>Not called while the process ends.</summary>
    protected virtual void OnPanelDisable()
    {
    }

    /// <summary>Once a frame, while the panel is ready and no action is queued.</summary>
    protected virtual void OnPanelUpdate()
    {
    }

    /// <summary>Not called while the process ends.</summary>
    protected virtual void OnPanelDestroy()
    {
    }

    protected virtual void OnParentSetted()
    {
    }

    /// <summary>After every call of <see cref="SetActive"/>, also one that changed nothing.</summary>
    protected virtual void OnSetActive(bool active)
    {
    }
}
