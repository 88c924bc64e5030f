namespace Engine;

public sealed partial class DrawList
{
    private readonly List<SpaceView> _views = [];
    private int _viewCount;

    /// <summary>The 3D views of this frame, in drawing order; all are drawn before the quads.</summary>
    public ReadOnlySpan<SpaceView> Views => System.Runtime.InteropServices.CollectionsMarshal.AsSpan(_views)[.._viewCount];

    /// <summary>Adds what a camera sees: the meshes whose bounds meet its view, opaque ones first.</summary>
    public void AddView(PerspectiveCamera camera)
    {
        if (_viewCount == _views.Count)
            _views.Add(new SpaceView());

        _views[_viewCount++].Fill(camera);
    }

    private void ResetViews() => _viewCount = 0;
}
