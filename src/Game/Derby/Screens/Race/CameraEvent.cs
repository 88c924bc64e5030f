namespace Game.Project.Derby;

/// <summary>
/// The race camera: it waits for the course and the display, plays the opening shot, tells the director to start,
/// opens the gates and then glides the camera into its racing place beside the pack.
/// </summary>
public sealed class CameraEvent : Engine.Component
{
    private Vector3 _cameraDistance;
    private bool _isCameraMove;
    private Node? _cameraPos;
    private ClipPlayer? _doorAni;

    [Bind] public Node? _cameraStartObj { get; set; }

    [Bind] public Node? _camerRacingObj { get; set; }

    public RacingMgr? mgr { get; private set; }

    /// <summary>The racecourse, once it is there.</summary>
    public Node? _racingObj { get; private set; }

    public float _stopCameraMoveTime { get; set; } = 20;

    public float turnCameraTime { get; set; } = 0.15f;

    protected override void OnStart() => StartRoutine(Opening());

    protected override void OnFrame()
    {
        if (!_isCameraMove || _stopCameraMoveTime <= 0 || _cameraStartObj == null || _cameraPos == null)
            return;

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
        if (painting != null)
            painting.Enabled = false;
        mgr?.StartGame();
        yield return Wait.Seconds(5.1f);
        _doorAni?.SetBool("Open", true);
        _isCameraMove = true;
    }
}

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
        StartFlash(null);
        yield return Wait.Seconds(0.4f);
        callback();
    }
}
