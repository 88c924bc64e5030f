namespace Game.Project.Global.Popup;

/// <summary>Opens and closes the panel that binds a phone number.</summary>
public sealed class PhoneIdentify(SceneGlobal sceneGlobal)
{
    /// <summary>Does nothing once a number is bound.</summary>
    public void Show()
    {
        if (TelephoneVerifyPlatform.Instance().IsBind())
            return;

        sceneGlobal.PlaySound(SoundName.SYS_UI);
        sceneGlobal.PanelPhoneIdentify?.Show(null);
    }

    public void Hide() => sceneGlobal.PanelPhoneIdentify?.Hide();
}
