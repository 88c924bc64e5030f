/*
 * Leads the field round the road: StartRacing takes the first waypoint, and OnFixedStep steers the
 * group towards it and asks the director for the next one when it comes near. Each new waypoint
 * also sets the director's horseAniState, from which the horses choose their gait. InitRabbits
 * must run first, as it fills the table of pace targets that the offset methods look up by horse
 * number; an unknown number is ignored or answered with null or 0.
 */
namespace Game.Project.Derby;

/// <summary>
/// The pace group: an invisible group that travels the road's waypoints at a fixed speed, carrying one pace target per
/// horse, which the director sets forward by the story's offset and sideways by the lane.
/// </summary>
public sealed class RabbitCtrl : Engine.Component
{
    public float ChangeBaitThreshold { get; set; } = 2;

    public float RotateSpeed { get; set; } = 2;

    public Bait? curBaitForRabbit { get; set; }

    [Bind]
    public RacingMgr? racingMgr { get; set; }

    public bool started { get; set; }

    public Dictionary<int, Rabbit> rabbits { get; } = [];

    public void InitRabbits()
    {
        racingMgr ??= World.Find<RacingMgr>();
        rabbits.Clear();
        // Children without a number in their name are left out, and of two with the same number
        // the later one stays. Running this again starts the forward offsets from 0.
        foreach (var child in Node.Children)
        {
            if (RacingMgr.NumberAfterUnderscore(child.Name) is { } number)
                rabbits[number] = new Rabbit(child);
        }
    }

    public void Init() => InitRabbits();

    public void StartRacing()
    {
        // The waypoint is taken before the group is let go, since a step without one does nothing.
        GetNextBaitForRabbit();
        started = true;
    }

    public void GetNextBaitForRabbit()
    {
        racingMgr ??= World.Find<RacingMgr>();
        if (racingMgr == null)
            return;

        curBaitForRabbit = racingMgr.GetNextBaitForRabbit(curBaitForRabbit);
        // The end of the waypoints: with none current, OnFixedStep no longer moves the group.
        if (curBaitForRabbit == null)
            return;

        if (curBaitForRabbit.isCorner)
        {
            // On a bend the next waypoint is taken from 5 units away instead of 2, so the group
            // begins to turn earlier.
            ChangeBaitThreshold = 5;
            racingMgr.horseAniState = 2;
        }
        else
        {
            ChangeBaitThreshold = 2;
            // A gallop point on the straight leaves the state as it was, so reaching it does not
            // itself call for the straight gait.
            if (!curBaitForRabbit.GallopPoint)
                racingMgr.horseAniState = 1;
        }
    }

    public Bait? GetBaitOnRabbit(int horseId) => rabbits.GetValueOrDefault(horseId)?.bait;

    public void ChangeRabbitDiffZ(int rabbitIdx, int diff, float lane) => rabbits.GetValueOrDefault(rabbitIdx)?.ChangeDiffZ(diff);

    public void AddRabbitDiffX(int rabbitIdx, float diff) => rabbits.GetValueOrDefault(rabbitIdx)?.AddDiffX(diff);

    public int GetRabbitDiffZ(int rabbitIdx) => rabbits.GetValueOrDefault(rabbitIdx)?.curDiffZ ?? 0;

    protected override void OnFixedStep()
    {
        if (!started || curBaitForRabbit == null || racingMgr == null)
            return;

        float step = Clock.FixedStep;
        var toward = curBaitForRabbit.Node.WorldPosition - Node.WorldPosition;
        toward.Y = 0;
        // The group turns gradually and moves along its own heading, so it rounds a waypoint in a
        // curve and may never hit it exactly; hence the threshold below.
        Node.Rotation = Rotations.Slerp(Node.Rotation, Rotations.Look(toward), step * RotateSpeed);
        Node.WorldPosition += Node.Forward * racingMgr.rabbitCtrlSpeed * step;
        if (Vector3.Distance(Node.WorldPosition, curBaitForRabbit.Node.WorldPosition) < ChangeBaitThreshold)
            GetNextBaitForRabbit();
    }

    /// <summary>One pace target: its forward offset and its lane in the group.</summary>
    public sealed class Rabbit
    {
        public const float IntervalPosZ = 0.2f;

        private readonly Node _node;

        public Rabbit(Node node)
        {
            _node = node;
            bait = node.GetOrAdd<Bait>();
            oriDiffX = curDiffX = node.Position.X;
        }

        public int curDiffZ { get; private set; }

        public float curDiffX { get; private set; }

        public Bait bait { get; }

        public float oriDiffX { get; }

        /// <summary>
        /// Sets the offset outright, in steps of 0.2: a diffZ of 5 puts the target 1.0 ahead,
        /// whatever it was before.
        /// </summary>
        public void ChangeDiffZ(int diffZ)
        {
            curDiffZ = diffZ;
            _node.Position = new Vector3(_node.Position.X, 0, diffZ * IntervalPosZ);
        }

        /// <summary>
        /// Adds to the lane reached so far, unlike ChangeDiffZ, and keeps the forward offset.
        /// </summary>
        public void AddDiffX(float d)
        {
            curDiffX += d;
            _node.Position = new Vector3(curDiffX, 0, _node.Position.Z);
        }
    }
}
