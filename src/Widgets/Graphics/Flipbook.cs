namespace Widgets;

/// <summary>Shows the sprites of an atlas one after another on the sprite of its node.</summary>
public sealed class Flipbook : Component
{
    private List<string> _frames = [];
    private Atlas? _source;
    private float _elapsed;

    /// <summary>
    /// The frames are the sprites whose names begin with this, ordered by name with numbers counting up.
    /// </summary>
    public string Prefix
    {
        get;
        set
        {
            field = value;
            _source = null;
        }
    } = "";

    public float FramesPerSecond { get; set; } = 12;

    public bool Loop { get; set; } = true;

    /// <summary>Whether the sprite takes the natural size of each frame.</summary>
    public bool Snap { get; set; }

    public bool IsPlaying { get; set; } = true;

    public int Frame { get; private set; }

    public int FrameCount => _frames.Count;

    public void Play() => IsPlaying = true;

    public void Pause() => IsPlaying = false;

    /// <summary>Shows the first frame and plays from there.</summary>
    public void Restart()
    {
        Rebuild();
        IsPlaying = true;
        _elapsed = 0;
        Show(0);
    }

    /// <summary>Gathers the frames from the sprite's present atlas.</summary>
    public void Rebuild()
    {
        _source = Node.Get<Sprite>()?.Atlas;
        var names = _source == null ? [] : _source.Sprites.Select(sprite => sprite.Name);
        _frames = names
            .Where(name => name.StartsWith(Prefix, StringComparison.Ordinal))
            .OrderBy(Stem, StringComparer.Ordinal)
            .ThenBy(name => name.Length)
            .ThenBy(name => name, StringComparer.Ordinal)
            .ToList();
    }

    protected override void OnFrame()
    {
        if (!ReferenceEquals(_source, Node.Get<Sprite>()?.Atlas))
            Rebuild();

        if (!IsPlaying || _frames.Count == 0 || FramesPerSecond <= 0)
            return;

        _elapsed += Clock.UnscaledDelta * FramesPerSecond;
        int next = Frame + (int)_elapsed;
        _elapsed %= 1;
        IsPlaying = Loop || next < _frames.Count;
        Show(Loop ? next % _frames.Count : Math.Min(next, _frames.Count - 1));
    }

    private static string Stem(string name) => name.TrimEnd("0123456789".ToCharArray());

    private void Show(int frame)
    {
        Frame = frame;
        if (frame >= _frames.Count || Node.Get<Sprite>() is not { } sprite)
            return;

        sprite.SpriteName = _frames[frame];
        if (Snap)
            sprite.UseNaturalSize();
    }
}
