/*
 * Shows music, sound, voice and push as sliders that act as on/off switches. OnCreate names the
 * rows, fills them from the stored settings and only then attaches the handlers. When a slider
 * moves, its handler snaps it to 0 or 1 through Snap, which also redraws the icon, and stores that
 * result.
 */
namespace Game.Gui.Component;

/// <summary>The four switches of the settings. A stored volume between 0 and 1 stays until its row is moved.</summary>
public sealed class uiConfigSetting : Engine.Component
{
    private static readonly Color OffTint = new(0.5f, 0.5f, 0.5f);

    [Bind] private AudioObj _bgm = new();
    [Bind] private AudioObj _sound = new();
    [Bind] private AudioObj _voice = new();
    [Bind] private AudioObj _push = new();

    public void Show() => Node.SetActive(true);

    public void Hide() => Node.SetActive(false);

    /// <summary>The push row's value. Storing it writes the default down on a first start.</summary>
    public float SetPushValue()
    {
        int isOn = ClientPrefs.IsPushNotificationOn;
        ClientPrefs.IsPushNotificationOn = isOn;
        return isOn;
    }

    public void SetUIName()
    {
        _bgm.name.Text = DefString.GetString(TextId.SettingsMusic);
        _sound.name.Text = DefString.GetString(TextId.SettingsSound);
        _voice.name.Text = DefString.GetString(TextId.SettingsVoice);
        _push.name.Text = DefString.GetString(TextId.SettingsPush);
    }

    /// <summary>
    /// InitUI restores the look of a row that is on, so only the off state needs more work; without
    /// that reset, a row switched back on would stay grey and struck out.
    /// </summary>
    public void SetUIState(AudioObj row)
    {
        row.InitUI();
        if (row.IsOn)
            return;

        row.icon.Color = OffTint;
        row.prohibit.Node.SetActive(true);
    }

    public void BgmSilderChange() => AudioSetting.SetVolume(AudioType.Bgm, Snap(_bgm));

    public void SoundSilderChange() => AudioSetting.SetVolume(AudioType.Sfx, Snap(_sound));

    public void VoiceSilderChange() => AudioSetting.SetVolume(AudioType.Voice, Snap(_voice));

    public void PushSilderChange() => ClientPrefs.IsPushNotificationOn = Snap(_push);

    protected override void OnCreate()
    {
        SetUIName();
        Connect(_bgm, AudioSetting.GetVolume(AudioType.Bgm), BgmSilderChange);
        Connect(_sound, AudioSetting.GetVolume(AudioType.Sfx), SoundSilderChange);
        Connect(_voice, AudioSetting.GetVolume(AudioType.Voice), VoiceSilderChange);
        Connect(_push, SetPushValue(), PushSilderChange);
    }

    private void Connect(AudioObj row, float value, Action changed)
    {
        // The handler is attached last, so showing the stored value does not write it back. A
        // stored 0.3 shows as off and stays 0.3, but once the player moves the slider, 0 or 1
        // replaces it.
        row.slider.SetQuietly(value);
        SetUIState(row);
        row.slider.Changed.Add(changed);
    }

    /// <summary>Moves the row's slider to its nearer end, and tells which.</summary>
    private int Snap(AudioObj row)
    {
        // The middle counts as on: 0.5 gives 1 and 0.49 gives 0.
        int end = row.IsOn ? 1 : 0;
        // Set quietly because this runs inside the slider's own Changed handler, and raising
        // Changed here would call that handler again.
        row.slider.SetQuietly(end);
        SetUIState(row);
        return end;
    }
}
