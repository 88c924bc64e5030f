namespace Game.Core;

/// <summary>Starts the clip of its node's player again whenever it has played to its end.</summary>
public sealed class ClipAutoReplay : Component
{
    private ClipPlayer? _anim;
    private Clip? _lastClip;

    protected override void OnCreate() => _anim = Node.Get<ClipPlayer>();

    protected override void OnEnable() => _lastClip = null;

    protected override void OnFrame()
    {
        if (_anim == null)
            return;

        if (_anim.Current == null && _lastClip != null)
            _anim.SetTrigger(_lastClip.Name);

        _lastClip = _anim.Current;
    }
}
