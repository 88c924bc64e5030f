namespace Engine;

/// <summary>
/// Plays a sprite sheet on the mesh of its node's <see cref="MeshRenderer"/>: the frames lie in a grid, left to right
/// and top to bottom, and the mesh's own coordinates (0 to 1) are mapped into the frame of the moment. The renderer
/// gets a copy of the mesh to change, with all its parts, so others that share it are left alone. Runs on scaled time.
/// </summary>
public sealed class MeshFlipbook : Component
{
    private Vector2[] _original = [];
    private Mesh? _own;
    private float _time;
    private int _shown = -1;

    [Bind]
    public int Columns { get; set; } = 1;

    [Bind]
    public int Rows { get; set; } = 1;

    /// <summary>How many cells of the grid hold frames; all of them by default.</summary>
    [Bind]
    public int Frames { get; set; }

    /// <summary>0 holds the frame that shows.</summary>
    [Bind]
    public float FramesPerSecond { get; set; } = 12;

    public int Frame => _shown;

    protected override void OnStart()
    {
        if (Node.Get<MeshRenderer>() is not { Mesh: { } shared } renderer)
            return;

        _own = new Mesh(shared.VertexCount, shared.Indices)
        {
            Colors = shared.Colors,
            LightMapUvs = shared.LightMapUvs,
            Weights = shared.Weights,
            BindPoses = shared.BindPoses,
            BonePaths = shared.BonePaths,
            Parts = shared.Parts,
            Name = shared.Name,
        };
        shared.Positions.CopyTo(_own.Positions, 0);
        shared.Normals.CopyTo(_own.Normals, 0);
        _original = [.. shared.Uvs];
        renderer.Mesh = _own;
        Show(0);
    }

    protected override void OnFrame()
    {
        if (_own == null || FramesPerSecond <= 0)
            return;

        int count = Math.Max(1, Frames > 0 ? Frames : Columns * Rows);
        _time += Clock.Delta * FramesPerSecond;
        _time %= count;
        Show((int)_time);
    }

    protected override void OnDestroy() => _own?.DestroyNow();

    private void Show(int frame)
    {
        if (frame == _shown || _own == null)
            return;

        _shown = frame;
        int columns = Math.Max(1, Columns), rows = Math.Max(1, Rows);
        var cell = new Vector2(1f / columns, 1f / rows);
        var corner = new Vector2(frame % columns, frame / columns % rows) * cell;
        for (int i = 0; i < _original.Length; i++)
            _own.Uvs[i] = corner + (_original[i] * cell);

        _own.MarkChanged();
    }
}
