/*
 * Opening runs as one routine through the waits for course and race panel, the opening shot, the
 * start of the race and the gates. Its last step sets _isCameraMove, and from then on OnFrame
 * moves the start camera towards Camera_Pos until the time is used up.
 */
namespace Game.Project.Derby;

/// <summary>
/// The race camera: it waits for the course and the display, plays the opening shot, tells the director to start,
/// opens the gates and then glides the camera into its racing place beside the pack.
/// </summary>
public sealed class CameraEvent : Engine.Component
{
    /// <summary>
    /// Velocity that the damping carries from frame to frame; nothing else should write it.
    /// </summary>
    private Vector3 _cameraDistance;
    private bool _isCameraMove;
    private Node? _cameraPos;
    private ClipPlayer? _doorAni;

    [Bind] public Node? _cameraStartObj { get; set; }

    [Bind] public Node? _camerRacingObj { get; set; }

    public RacingMgr? mgr { get; private set; }

    /// <summary>The racecourse, once it is there.</summary>
    public Node? _racingObj { get; private set; }

    /// <summary>
    /// Seconds of gliding left, counted down in OnFrame; at zero the camera stops following.
    /// </summary>
    public float _stopCameraMoveTime { get; set; } = 20;

    public float turnCameraTime { get; set; } = 0.15f;

    protected override void OnStart() => StartRoutine(Opening());

    protected override void OnFrame()
    {
        if (!_isCameraMove || _stopCameraMoveTime <= 0 || _cameraStartObj == null || _cameraPos == null)
            return;

        // The turning rate grows as the glide goes on: from 0.15 it reaches 0.95 after five
        // seconds.
        turnCameraTime += Clock.Delta * 0.16f;
        _cameraStartObj.WorldPosition = Smoothing.Damp(_cameraStartObj.WorldPosition, _cameraPos.WorldPosition, ref _cameraDistance, 3, Clock.Delta);
        _cameraStartObj.WorldRotation = Rotations.Slerp(_cameraStartObj.WorldRotation, _cameraPos.WorldRotation, turnCameraTime * Clock.Delta);
        _stopCameraMoveTime -= Clock.Delta;
    }

    private IEnumerator Opening()
    {
        Node? course = null;
        while ((course = World.FindNode("scene_c01")) == null)
            yield return null;

        _camerRacingObj?.SetActive(false);
        _cameraStartObj?.SetActive(false);
        mgr = World.Find<RacingMgr>();
        _cameraPos = Node.Find("Camera_Pos");
        _racingObj = course;
        _doorAni = course.GetInChildren<ClipPlayer>();
        while (!PanelManager.Instance.PanelIsExist(PanelDerbyPlay.PanelName))
            yield return null;

        _cameraStartObj?.SetActive(true);
        var painting = _cameraStartObj?.Get<ClipPlayer>();
        painting?.SetBool("painting", true);
        yield return Wait.Seconds(3);
        // The clip player sits on the node OnFrame will move, so it is switched off before the
        // glide.
        if (painting != null)
            painting.Enabled = false;
        mgr?.StartGame();
        // Gates and glide begin together, 5.1 seconds after the director was told to start.
        yield return Wait.Seconds(5.1f);
        _doorAni?.SetBool("Open", true);
        _isCameraMove = true;
    }
}
