/*
 * Bundles one view's node with its sprites and tweens, and remembers the pose and depths found at
 * construction. It must therefore be created before anything moves or scales the node; ReturnHome
 * then undoes such changes.
 */
namespace Game.Gui.Component;

/// <summary>One of a tile's three views, with the pose that the layout gave it.</summary>
internal sealed class TileView(Node node, Sprite? face, Sprite? body, MoveTween? move, FadeTween? fade, ScaleTween? scale)
{
    private readonly Element? _element = node.Get<Element>();

    public Node Node => node;

    public Sprite? Face => face;

    public Sprite? Body => body;

    public MoveTween? Move => move;

    public FadeTween? Fade => fade;

    public ScaleTween? Scale => scale;

    public Vector2 HomePosition { get; } = node.At;

    public Vector2 HomeScale { get; } = node.Scale.AsVector2();

    /// <summary>
    /// Without a face sprite the depth is 0.
    /// </summary>
    public int HomeFaceDepth { get; } = face?.Depth ?? 0;

    public int HomeBodyDepth { get; } = body?.Depth ?? 0;

    public void ReturnHome()
    {
        node.At = HomePosition;
        node.Scale = new Vector3(HomeScale, 1);
    }

    public void MakeOpaque() => _element?.Alpha = 1;
}
