namespace Game.Gui.Panel;

/// <summary>
/// The second game's celebration of a large result: the crown, the star, or a common effect with the picture and title
/// of a win-all or a big win. It plays the effect's clip, rolls the win, takes a screenshot at a key frame, may offer
/// to share it, counts down a close of its own during auto spins, and reports to the play screen through callbacks, each
/// at most once a showing. The clips' events are texts: "state" or "state,argument,...".
/// </summary>
public sealed class PanelSlot2AwardEffect : PanelBase
{
    private const string AutoCloseCall = nameof(AutoClose);
    private const string ShareRoutine = nameof(DoPostToFb);
    private const int ShareChecks = 5;

    [Bind] private ClipPlayer? _animator;
    [Bind] private Label? _winMoney;
    [Bind] private Label? _info;
    [Bind] private Sprite? _commonAwardPic;
    [Bind] private Sprite? _commonAwardTxt;
    [Bind] private Node? _fbBtn;
    [Bind] private Node? _closeBtn;
    [Bind] private Widget? _blackBg;

    private Action? _start;
    private Action? _end;
    private Action<string>? _screenshot;
    private Action? _fb;
    private Action? _close;
    private Action? _autoClose;

    // Switches of the panel's asset; sharing stays off unless the asset turns both off and the account is bound.
    [Bind] private bool _closePostFb;
    [Bind] private bool _close_fb_btn = true;

    public enum AwardEffectAnimationType
    {
        None = 0,
        Star = 1,
        Crown = 2,
        Common = 3,
    }

    public enum CommonAwardType
    {
        None = 0,
        Fruit = 1,
        AnyBar = 2,
        Cherry = 3,
        Orange = 4,
        Mango = 5,
        Grape = 6,
        WaterMelon = 7,
        Bar1 = 8,
        Bar2 = 9,
        Bar3 = 10,
        Red7 = 11,
        Big = 12,
    }

    /// <summary>The key frames of the star clip.</summary>
    public enum StarAwardEffectState
    {
        Start = 0,
        ScrollMoney = 1,
        Screenshot = 2,
        End = 3,
        PlaySound = 4,
        StopSound = 5,
    }

    /// <summary>The key frames of the crown clip.</summary>
    public enum CrownAwardEffectState
    {
        Start = 0,
        ScrollMoney = 1,
        Screenshot = 2,
        End = 3,
        PlaySound = 4,
        StopSound = 5,
    }

    /// <summary>The key frames of the common clip.</summary>
    public enum CommonAwardEffectState
    {
        Start = 0,
        ScrollMoney = 1,
        Screenshot = 2,
        End = 3,
        PlaySound = 4,
        StopSound = 5,
    }

    public static IReadOnlyDictionary<AwardEffectAnimationType, string> AnimatorTrigger { get; } =
        new Dictionary<AwardEffectAnimationType, string>
        {
            [AwardEffectAnimationType.None] = "",
            [AwardEffectAnimationType.Star] = "slot2_award_star",
            [AwardEffectAnimationType.Crown] = "slot2_award_crown",
            [AwardEffectAnimationType.Common] = "slot2_award_common",
        };

    /// <summary>The picture of each common award; its title is the same name with "_txt".</summary>
    public static IReadOnlyDictionary<CommonAwardType, string> CommonAwardPic { get; } =
        new Dictionary<CommonAwardType, string>
        {
            [CommonAwardType.None] = "",
            [CommonAwardType.Fruit] = "win_all_fruit",
            [CommonAwardType.AnyBar] = "win_all_anybar",
            [CommonAwardType.Cherry] = "win_all_cherry",
            [CommonAwardType.Orange] = "win_all_orange",
            [CommonAwardType.Mango] = "win_all_mango",
            [CommonAwardType.Grape] = "win_all_grape",
            [CommonAwardType.WaterMelon] = "win_all_watermelon",
            [CommonAwardType.Bar1] = "win_all_bar1",
            [CommonAwardType.Bar2] = "win_all_bar2",
            [CommonAwardType.Bar3] = "win_all_bar3",
            [CommonAwardType.Red7] = "win_all_7",
            [CommonAwardType.Big] = "win_big",
        };

    public static IReadOnlyDictionary<CommonAwardType, string> CommonAwardTxt { get; } =
        CommonAwardPic.ToDictionary(pair => pair.Key, pair => pair.Value.Length == 0 ? "" : pair.Value + "_txt");

    public AwardEffectAnimationType AwardEffectAnimation { get; set; }

    public CommonAwardType CommonAward { get; set; }

    public long WinMoney { get; set; }

    public Action? StartCallback { get => _start; set => _start = value; }

    public Action? EndCallBack { get => _end; set => _end = value; }

    public Action<string>? ScreenshotCallback { get => _screenshot; set => _screenshot = value; }

    public Action? FbBtnCallBack { get => _fb; set => _fb = value; }

    public Action? CloseBtnCallBack { get => _close; set => _close = value; }

    public Action? AutoCloseCb { get => _autoClose; set => _autoClose = value; }

    public bool AutoCloseEnabled { get; set; }

    public float WaitAutoCloseTime { get; set; }

    public string ScreenshotName { get; private set; } = "";

    public bool CanPostFb => FacebookPlatform.IsBindFacebook() && !_closePostFb && !_close_fb_btn;

    protected override void OnPanelEnable()
    {
        _fbBtn?.Get<Button>()?.Clicked.Set(OnFbBtnOnClick);
        _closeBtn?.Get<Button>()?.Clicked.Set(OnCloseBtnOnClick);
    }

    protected override void OnPanelDisable()
    {
        _fbBtn?.Get<Button>()?.Clicked.Clear();
        _closeBtn?.Get<Button>()?.Clicked.Clear();
    }

    protected override void OnSetActive(bool active)
    {
        if (active)
            Begin();
        else
            Reset();
    }

    private void Begin()
    {
        _animator?.SetTrigger(AnimatorTrigger[AwardEffectAnimation]);
        if (_commonAwardPic == null)
        {
            Log.Warn("_commonAwardPic is null");
        }
        else
        {
            _commonAwardPic.SpriteName = CommonAwardPic[CommonAward];
            _commonAwardPic.UseNaturalSize();
        }

        if (_commonAwardTxt == null)
            Log.Warn("_commonAwardTxt is null");
        else
            _commonAwardTxt.SpriteName = CommonAwardTxt[CommonAward];

        if (_fbBtn == null)
            Log.Warn("_fbBtn is null.");
        else
            _fbBtn.SetActive(CanPostFb);

        if (_closeBtn == null)
            Log.Warn("_closeBtn is null.");
        else
            _closeBtn.SetActive(true);

        if (_info == null)
        {
            Log.Warn("_info is null.");
        }
        else
        {
            _info.Node.SetActive(CanPostFb);
            _info.Text = "";
        }

        if (_blackBg == null)
        {
            Log.Warn("_blackBg is null.");
        }
        else
        {
            _blackBg.Alpha = 0;
            var fade = _blackBg.Node.GetOrAdd<FadeTween>();
            (fade.From, fade.To, fade.Duration, fade.Delay) = (0, 1, 1, 0);
            fade.Restart();
        }
    }

    private void Reset()
    {
        CancelCall(AutoCloseCall);
        StopRoutine(ShareRoutine);
        AwardEffectAnimation = AwardEffectAnimationType.None;
        CommonAward = CommonAwardType.None;
        WinMoney = 0;
        (_start, _end, _screenshot, _fb, _close, _autoClose) = (null, null, null, null, null, null);
        AutoCloseEnabled = false;
        WaitAutoCloseTime = 0;
        ScreenshotName = "";
    }

    public void OnStarAwardEffectState(string parameter) => OnEffectState<StarAwardEffectState>(parameter);

    public void OnCrownAwardEffectState(string parameter) => OnEffectState<CrownAwardEffectState>(parameter);

    public void OnCommonAwardEffectState(string parameter) => OnEffectState<CommonAwardEffectState>(parameter);

    /// <summary>A key frame of an effect's clip: "0" start, "1,seconds" roll the win, "2" screenshot, "3" end, "4,sound,loop", "5".</summary>
    /// <remarks>The three clips' states have the same numbers; only the warning names the clip's own.</remarks>
    private void OnEffectState<TState>(string parameter)
        where TState : struct, Enum
    {
        var fields = parameter.Split(',');
        if (!int.TryParse(fields[0], CultureInfo.InvariantCulture, out var state))
            state = -1;

        switch ((CommonAwardEffectState)state)
        {
            case CommonAwardEffectState.Start:
                Fire(ref _start);
                break;
            case CommonAwardEffectState.ScrollMoney:
                RollWin(fields.Length > 1 && double.TryParse(fields[1], CultureInfo.InvariantCulture, out var seconds) ? seconds : 0);
                break;
            case CommonAwardEffectState.Screenshot:
                TakeScreenshot();
                var taken = _screenshot;
                _screenshot = null;
                taken?.Invoke(ScreenshotName);
                break;
            case CommonAwardEffectState.End:
                Fire(ref _end);
                if (AutoCloseEnabled)
                    CallEvery(AutoCloseCall, 0, 1);

                break;
            case CommonAwardEffectState.PlaySound when fields.Length > 1:
                var loop = fields.Length > 2 && bool.TryParse(fields[2], out var looped) && looped;
                SceneGlobal.Instance.PlaySound(fields[1], loop);
                break;
            case CommonAwardEffectState.StopSound:
                SceneGlobal.Instance.StopSound();
                break;
            default:
                Log.Warn("No Animation State Process[state({0})] ({1})", state, typeof(TState).Name);
                break;
        }
    }

    /// <summary>One tick of the countdown; at 0 the panel closes by itself.</summary>
    public void AutoClose()
    {
        WaitAutoCloseTime -= 1;
        if (WaitAutoCloseTime > 0)
        {
            if (_info != null)
            {
                _info.Node.SetActive(true);
                _info.Text = DefString.Format(TextId.Slot2AutoCloseIn, (int)WaitAutoCloseTime);
            }

            return;
        }

        CancelCall(AutoCloseCall);
        HideThen(ref _autoClose);
    }

    public void OnFbBtnOnClick()
    {
        SceneGlobal.Instance.PlaySound("game_click");
        if (CanPostFb)
            StartRoutine(ShareRoutine, DoPostToFb(FinishShare));
        else
            FinishShare();
    }

    /// <summary>Closes the celebration; an end step that its clip has not reached yet runs first, once.</summary>
    public void OnCloseBtnOnClick()
    {
        SceneGlobal.Instance.PlaySound("game_click");
        Fire(ref _end);
        HideThen(ref _close);
    }

    /// <summary>Shares the screenshot once it is written, looking for it once a second, five times at most.</summary>
    public IEnumerator DoPostToFb(Action finished)
    {
        var path = $"{GlobalFunc.UserDataPath}/{ScreenshotName}";
        for (var check = 0; check < ShareChecks; check++)
        {
            if (ScreenshotName.Length > 0 && File.Exists(path))
            {
                FacebookPlatform.SharePhoto(File.ReadAllBytes(path));
                finished();
                yield break;
            }

            yield return Wait.Seconds(1);
        }

        Log.Error("image({0}) isn't exists.", path);
        finished();
    }

    private void FinishShare()
    {
        Fire(ref _end);
        HideThen(ref _fb);
    }

    private void RollWin(double seconds)
    {
        if (_winMoney == null)
        {
            Log.Warn("_winMoney is null.");
            return;
        }

        _winMoney.Node.GetOrAdd<TurnScrollValue>().PlayScrollValue(WinMoney, seconds);
    }

    // A later screenshot of the same day replaces the earlier one.
    private void TakeScreenshot()
    {
        var day = Clock.Wall.LocalDateTime.ToString("d", CultureInfo.InvariantCulture).Replace('/', '-');
        ScreenshotName = $"Screenshot_{day}.png";
        try
        {
            File.WriteAllBytes(Path.Combine(GlobalFunc.UserDataPath, ScreenshotName), Screen.CapturePng());
        }
        catch (Exception failure) when (failure is IOException or UnauthorizedAccessException)
        {
            Log.Warn("The screenshot could not be written: {0}", failure.Message);
        }
    }

    // Hiding resets every property, so the callback is taken before it.
    private void HideThen(ref Action? callback)
    {
        var once = callback;
        callback = null;
        SetActive(false);
        once?.Invoke();
    }

    private static void Fire(ref Action? callback)
    {
        var once = callback;
        callback = null;
        once?.Invoke();
    }
}
