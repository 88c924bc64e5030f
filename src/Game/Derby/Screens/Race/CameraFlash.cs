/*
 * Shows the flash by raising the sprite's alpha for an instant and reports back through a
 * callback, so the caller can continue once it is over. FinalFlash reuses the same flash but holds
 * its callback longer.
 */
namespace Game.Project.Derby;

/// <summary>The photo finish's flash: the screen turns white for a moment, with the shutter's sound.</summary>
public sealed class CameraFlash : Engine.Component
{
    [Bind] public Widget? _sprite { get; set; }

    [Bind] public Label? _text { get; set; }

    public Color flashMax { get; set; } = new(1, 1, 1, 0.2f);

    public void StartFlash(RacingMgr.ReplayReady? callback) => StartRoutine(Flash(callback));

    public void FinalFlash(RacingMgr.ReplayReady callback) => StartRoutine(Final(callback));

    public void SetText(string text)
    {
        if (_text != null)
            _text.Text = text;
    }

    protected override void OnStart()
    {
        if (_sprite != null)
            _sprite.Alpha = 0;
    }

    private IEnumerator Flash(RacingMgr.ReplayReady? callback)
    {
        // The alpha is assigned after the colour, so the sprite ends at 0.2 and not at the opaque
        // 1.
        if (_sprite != null)
            (_sprite.Color, _sprite.Alpha) = (flashMax with { A = 1 }, flashMax.A);
        SceneManager.Instance.CurScene?.Node.Send("PlaySound", "derby_Shutter");
        yield return Wait.Seconds(0.02f);
        if (_sprite != null)
            _sprite.Alpha = 0;
        callback?.Invoke();
    }

    private IEnumerator Final(RacingMgr.ReplayReady callback)
    {
        // Null keeps the callback from running twice; it comes once, 0.4 seconds later, well after
        // the flash has gone.
        StartFlash(null);
        yield return Wait.Seconds(0.4f);
        callback();
    }
}
