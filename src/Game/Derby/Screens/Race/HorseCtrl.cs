/*
 * Drives one horse's place through the race. StartRun arms the trigger on the figure's head,
 * starts the run clip and takes a first pace target; OnLateFrame then turns and moves the place
 * towards it. OnFixedStep turns the director's horseAniState into the bend and straight gaits,
 * while HorseHeadTrigger calls back for the gallop, the replay line and the finish. SetData must
 * come before StartRun, because the target is asked for by the horse's id.
 */
using Game.Gui.Component;

namespace Game.Project.Derby;

/// <summary>A horse: it chases its pace target, and changes its gait on the bends, at the gallop points and at will.</summary>
public sealed class HorseCtrl : Engine.Component
{
    public const string HORSE_HEAD_ROAD =
        "Bip001/Bip001 Pelvis/Bip001 Spine/Bip001 Spine1/Bip001 Spine2/Bip001 Neck/Bip001 Neck1/Bip001 Neck2/Bip001 Neck3/Bip001 Head/hp_top";

    private HorseHeadTrigger? _horseHeadTrigger;
    private kAnimatedTexture_Ext? _horseShadow;
    private ClipPlayer? _animator;
    private RacingMgr? _racingMgr;
    private Vector3 _flowSpeed;
    private bool _started;
    private bool _ischangeToCorner;
    private Routine? _chance;

    public HorseData? data { get; private set; }

    public Node? target { get; private set; }

    public Bait? nowPoint { get; private set; }

    public float _damping { get; set; } = 2;

    public float _ChanceChangeToGallopAniTime { get; set; } = 0.175f;

    public float closeToRabbitTime { get; set; } = 0.5f;

    public int _shadowAniSpeed { get; set; } = 32;

    public bool passLine { get; set; }

    public bool replay { get; set; }

    public bool Started
    {
        get => _started;
        set => _started = value;
    }

    /// <summary>The figure that hangs from this place; its skeleton has the head.</summary>
    private Node? Figure => Node.GetInChildren<CharCtrl>(includeInactive: true)?.Node;

    public void SetData(HorseData horse) => data = horse;

    public void StartRun()
    {
        // The head belongs to the hanging figure, so the figure must be in place before the run
        // starts; without it the horse still runs, but no head trigger reports its crossings.
        if (Figure?.Find(HORSE_HEAD_ROAD) is { } head)
        {
            _horseHeadTrigger = head.GetOrAdd<HorseHeadTrigger>();
            _horseHeadTrigger.TransmitHorseCtrl(this);
        }

        _started = true;
        _animator?.SetBool("Run", true);
        _horseShadow?.fps = _shadowAniSpeed;
        GetNextTarget();
    }

    public void GetNextTarget()
    {
        // With no further bait the horse stops: clearing _started halts both the steering and the
        // gait changes, while target keeps its last node.
        nowPoint = _racingMgr?.GetNextBaitForHorse(data?.id ?? 0, nowPoint);
        if (nowPoint == null)
            _started = false;
        else
            target = nowPoint.Node;
    }

    public void SetAnimationSpeed(float speed)
    {
        if (_animator != null)
            _animator.Speed = speed;
    }

    /// <summary>
    /// True lets the clips and the shadow's frames play, false holds them; the horse's movement
    /// does not depend on this.
    /// </summary>
    public void Freeze(bool on)
    {
        if (_animator != null)
            _animator.Enabled = on;
        _horseShadow?.fps = on ? _shadowAniSpeed : 0;
    }

    public void GallopTogether() => _animator?.SetBool("Gallop", true);

    public void ChanceToGallopAni()
    {
        _chance?.Stop();
        _chance = StartRoutine(ChanceRoutine());
    }

    /// <summary>
    /// Ends a pending chance draw, so that the gallop is not picked a second time, then chooses
    /// evenly between two gallops; the double-line mode leaves with its gait unchanged.
    /// </summary>
    public void ChangeToGallopAni()
    {
        _chance?.Stop();
        int pick = Random.Shared.Next(1, 3);
        if (DerbyData.Current.IngameData.racingType == DerbyRacingType.DoubleLine)
            return;

        _animator?.SetBool(pick == 1 ? "Gallop" : "Gallop2", true);
    }

    public void StraightLineAni() => _animator?.SetBool("Run", true);

    public void CornerAni() => _animator?.SetBool("Run_02", true);

    /// <summary>The head touched the finishing line.</summary>
    public void CheckWin()
    {
        if (_racingMgr == null || data == null)
            return;

        // A marked horse flashes and shows its banner once per mark. The live crossing counts once
        // through passLine, and clearing _isNeedRankingHorse stops OutrideCtrl from re-ranking the
        // field after it.
        if (replay)
        {
            _racingMgr.CutFlash();
            _racingMgr.Display?.FinalRankPrint(data.id);
            replay = false;
        }
        else if (!passLine)
        {
            passLine = true;
            _racingMgr._isNeedRankingHorse = false;
            _racingMgr.GetLine(data.id);
            _racingMgr.ShowFinalRank();
        }
    }

    public void CheckReplayPoint() => _racingMgr?.SetReplayData();

    protected override void OnCreate()
    {
        _animator = Node.GetInChildren<ClipPlayer>(includeInactive: true);
        _animator?.SetBool("Run", false);
        _racingMgr = World.Find<RacingMgr>();
        _horseShadow = Node.Find($"{DerbyFigures.SHADOW_NODE}/run01")?.Get<kAnimatedTexture_Ext>();
    }

    protected override void OnFixedStep()
    {
        if (!_started || _racingMgr == null)
            return;

        // The flag sets each gait once per change of state, not at every step; states other than 1
        // and 2 leave the gait alone.
        if (_racingMgr.horseAniState == 2 && !_ischangeToCorner)
        {
            _ischangeToCorner = true;
            CornerAni();
        }
        else if (_racingMgr.horseAniState == 1 && _ischangeToCorner)
        {
            _ischangeToCorner = false;
            StraightLineAni();
        }
    }

    protected override void OnLateFrame()
    {
        if (!_started || target == null)
            return;

        var toward = target.WorldPosition - Node.WorldPosition;
        toward.Y = 0;
        // A target at the same spot on the ground gives no heading, so the turn is skipped.
        if (toward.LengthSquared() > 1e-6f)
            Node.WorldRotation = Rotations.Slerp(Node.WorldRotation, Rotations.Look(toward), Clock.Delta * _damping);
        Node.WorldPosition = Smoothing.Damp(Node.WorldPosition, target.WorldPosition, ref _flowSpeed, closeToRabbitTime, Clock.Delta);
    }

    private IEnumerator ChanceRoutine()
    {
        while (true)
        {
            yield return Wait.Seconds(_ChanceChangeToGallopAniTime);
            // One chance in 30 after every wait of 0.175 s, so the gallop comes after about 5.25 s
            // on average.
            if (Random.Shared.Next(1, 31) == 1)
            {
                ChangeToGallopAni();
                yield break;
            }
        }
    }
}
