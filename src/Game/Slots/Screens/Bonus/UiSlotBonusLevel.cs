/*
 * Plays the opening of a game and runs the level lamps. The caller sets Level before Show, which
 * reads it at that moment, while Hide plays back the whole row whatever Level says. Reset hides
 * the component's own node, and ShowOpenEffect is what activates it again.
 */
namespace Game.Gui.Component;

/// <summary>The Hand Game's ladder: one lamp per level reached, and the effect with which a new game opens.</summary>
public sealed class UiSlotBonusLevel : Engine.Component
{
    [Bind] private TweenPlayer? _effOpen;
    [Bind] private Flipbook? _openAni;
    [Bind] private List<FadeTween> _levelbkTweenAlpha = [];

    public Action? EnableCb { get; set; }

    public Action? DisbleCb { get; set; }

    public Action? OpenEffectDoneCb { get; set; }

    public int Level { get; set; }

    public void ShowOpenEffect()
    {
        if (_effOpen == null || _openAni == null)
            return;

        Node.SetActive(true);
        _effOpen.Node.SetActive(true);
        _openAni.Node.SetActive(true);
        _openAni.Restart();
        _openAni.Play();
        // OpenEffectDoneCb is called only from this one-time handler, so an opening with either
        // part unbound returns above without it.
        _effOpen.Finished.AddOnce(() =>
        {
            _openAni.Node.SetActive(false);
            OpenEffectDoneCb?.Invoke();
        });
        _effOpen.PlayGroup(3);
    }

    public void Show()
    {
        // With five lamps, level 3 plays indexes 0 to 2 and level 7 stops after the fifth.
        for (var i = 0; i < Level && i < _levelbkTweenAlpha.Count; i++)
            _levelbkTweenAlpha[i].Play();
    }

    public void Hide()
    {
        foreach (var lamp in _levelbkTweenAlpha)
            lamp.Play(false);
    }

    public void Reset()
    {
        _effOpen?.Node.SetActive(false);
        _openAni?.Node.SetActive(false);
        Node.SetActive(false);
    }

    protected override void OnCreate() => Reset();

    protected override void OnEnable() => EnableCb?.Invoke();

    protected override void OnDisable() => DisbleCb?.Invoke();
}
