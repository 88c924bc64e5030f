using Game.Project.Derby;
using Game.Project.Player;

namespace Journeys.Derby;

/// <summary>
/// Watches a race frame by frame: the orders that the live ranking shows, how often the camera has all six horses in
/// the picture once it has taken its place beside the pack, up to the line, and how it turns after the line.
/// </summary>
internal sealed class RaceWatch : Engine.Component
{
    // The camera glides from the gates into its place for a while after the gun.
    private const float Glide = 12;

    private float _running;
    private bool _followed;
    private Vector3? _facingAtTheLine;

    public List<string> Orders { get; } = [];

    public int Frames { get; private set; }

    public int FramesWithAllHorses { get; private set; }

    public string Missed { get; private set; } = "";

    /// <summary>How far, in degrees, the camera turned after it left the pack at the line.</summary>
    public float TurnAfterTheLine { get; private set; }

    public static RaceWatch Start() => new Node("RaceWatch").Add<RaceWatch>();

    /// <summary>
    /// Fails unless the live ranking heard the horses pass each other (a race has many places changed; a box too narrow
    /// to reach the next lane hears almost none) and the camera kept every horse in the picture as it rode with them.
    /// </summary>
    public void Check(string window)
    {
        Assert.True(Orders.Count >= 5, $"the live ranking showed only {string.Join(" ; ", Orders)}");
        Assert.True(Frames > 300, $"the camera rode with the pack for only {Frames} frames");
        Assert.True(FramesWithAllHorses == Frames, $"in the {window} window {Frames - FramesWithAllHorses} of {Frames} frames lost horses, first {Missed}");

        // Swinging round to another facing, the camera would pass through the stands beside the home straight.
        Assert.True(_facingAtTheLine != null && TurnAfterTheLine < 20, $"after the line the camera turned {TurnAfterTheLine:0} degrees");
    }

    protected override void OnFrame()
    {
        if (DerbyData.Existing?.IngameData.rank2HorseNum is { Count: 6 } places)
        {
            string order = string.Join(',', Enumerable.Range(1, 6).Select(place => places.GetValueOrDefault(place)));
            if (Orders.Count == 0 || Orders[^1] != order)
                Orders.Add(order);
        }

        _running += Clock.Delta;
        bool following = IsFollowing();
        _followed |= following;
        if (_followed && !following && World.Find<PerspectiveCamera>() is { } watching)
        {
            _facingAtTheLine ??= watching.Node.Forward;
            float turn = float.RadiansToDegrees(MathF.Acos(Math.Clamp(Vector3.Dot(_facingAtTheLine.Value, watching.Node.Forward), -1, 1)));
            TurnAfterTheLine = Math.Max(TurnAfterTheLine, turn);
        }

        if (_running < Glide || !following || World.Find<PerspectiveCamera>() is not { } camera)
            return;

        Frames++;
        var outside = Enumerable.Range(1, 6).Where(horse => !IsSeen(camera, World.FindNode($"HorseTrigger_{horse}"))).ToList();
        if (outside.Count == 0)
            FramesWithAllHorses++;
        else if (Missed.Length == 0)
            Missed = $"horses {string.Join(", ", outside)} at {_running:0.0} s";
    }

    private static bool IsSeen(PerspectiveCamera camera, Node? horse) =>
        horse != null && camera.WorldToScreen(horse.WorldPosition) is { } spot
        && spot.X >= 0 && spot.X <= Screen.Width && spot.Y >= 0 && spot.Y <= Screen.Height;

    // From the gun to the line the camera rides with the pack; then it leaves for its end place.
    private static bool IsFollowing() => World.FindNode("RaceCamera")?.Parent?.Name == "CamFollowPoint";
}
