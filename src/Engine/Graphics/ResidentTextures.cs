namespace Engine;

/// <summary>
/// The textures that have a copy in video memory, and when each was last on the screen. One that has been off it for
/// a while lets its copy go: the screens that were left keep their textures as assets, and on a software driver every
/// background of them holds 15 MB of the process's memory. It is uploaded again when it is next drawn.
/// </summary>
/// <remarks>
/// Its time is the game's, moved on frame by frame as the player's screens run: where frames run faster than the
/// clock on the wall, as in a test, a screen left behind waits as many frames as the player's would.
/// </remarks>
/// <param name="afterLettingGo">Called at the look after copies were let go, by when the driver has freed them.</param>
public sealed class ResidentTextures(Action? afterLettingGo = null)
{
    /// <summary>How long a texture keeps its copy off the screen.</summary>
    public static readonly TimeSpan Patience = TimeSpan.FromSeconds(30);

    private static readonly TimeSpan LookEvery = TimeSpan.FromSeconds(1);

    // Weakly: a texture that nothing else holds is collected as before.
    private readonly List<WeakReference<Texture>> _textures = [];
    private double _now;
    private double _nextLook;
    private bool _wereLetGo;

    /// <summary>Notes a texture that has just been given its copy, which is on the screen now.</summary>
    public void Add(Texture texture)
    {
        texture.LastShown = _now;
        _textures.Add(new WeakReference<Texture>(texture));
    }

    /// <summary>Notes a texture that is on the screen now.</summary>
    public void Shown(Texture texture) => texture.LastShown = _now;

    /// <summary>Notes the textures of a picture that is on the screen now.</summary>
    public void Shown(DrawList list)
    {
        foreach (var batch in list.Batches)
            batch.Texture.LastShown = _now;
    }

    /// <summary>
    /// Moves on by the seconds of a frame, then lets the copies of the textures go that have been off the screen too
    /// long; looks once a second.
    /// </summary>
    public void LetUnshownGo(double elapsedSeconds)
    {
        double now = _now += elapsedSeconds;
        if (now < _nextLook)
            return;

        _nextLook = now + LookEvery.TotalSeconds;
        if (_wereLetGo)
            afterLettingGo?.Invoke();

        _wereLetGo = false;
        _textures.RemoveAll(weak => !weak.TryGetTarget(out var texture) || texture.Resident == null
            || (now - texture.LastShown > Patience.TotalSeconds && LetGo(texture)));
    }

    private bool LetGo(Texture texture)
    {
        texture.LetResidentGo();
        _wereLetGo = true;
        return true;
    }
}
