/*
 * Copies a template emitter, found among the children at creation, to the place of the first
 * touch. OnFrame decides when, GenerateFx makes the copy and queues it, and RemoveHitFx destroys
 * it later. Without a template or a camera tagged SystemCam nothing is drawn.
 */
namespace Game.Gui.Component;

/// <summary>Sparkles where the pointer goes down, and now and then along its drag.</summary>
public sealed class TouchFx : Engine.Component
{
    private const float TrailSeconds = 0.3f;

    private readonly Queue<Node> _cloenHitFxList = [];
    private ParticleEmitter? _hitFx;
    private StageCamera? _cam;
    private Vector2 _lastPos;
    private float _deltaTime;

    protected override void OnCreate()
    {
        _cam = World.FindTagged("SystemCam").FirstOrDefault()?.Get<StageCamera>();
        _hitFx = Node.Children.Select(child => child.Get<ParticleEmitter>()).FirstOrDefault(effect => effect != null);
    }

    protected override void OnFrame()
    {
        if (Input.Touches is not [var touch, ..] || touch.Phase == TouchPhase.Ended)
            return;

        // Time gathers only up to TrailSeconds; after that a resting pointer adds nothing, and its
        // next move sparkles at once.
        if (touch.Phase != TouchPhase.Began && _deltaTime < TrailSeconds)
            _deltaTime += Clock.UnscaledDelta;
        else if (touch.Phase == TouchPhase.Began || touch.Position != _lastPos)
            GenerateFx(touch.Position);
    }

    private void GenerateFx(Vector2 screenPoint)
    {
        (_lastPos, _deltaTime) = (screenPoint, 0);
        if (_hitFx == null || _cam == null)
            return;

        var copy = _hitFx.Node.Copy(Node);
        copy.Layer = Node.Layer;
        copy.ResetPlacement();
        copy.WorldPosition = new Vector3(_cam.ScreenToWorld(screenPoint), 0);
        copy.SetActive(true);
        _cloenHitFxList.Enqueue(copy);
        // The call carries no node, so the queue tells which copy is due: with an unchanged
        // template all wait equally long, and the oldest goes first.
        CallAfter(nameof(RemoveHitFx), _hitFx.Duration + _hitFx.Life.Y);
    }

    private void RemoveHitFx()
    {
        if (_cloenHitFxList.TryDequeue(out var oldest))
            oldest.Destroy();
    }
}
