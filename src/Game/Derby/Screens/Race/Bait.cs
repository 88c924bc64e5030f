namespace Game.Project.Derby;

/// <summary>A waypoint of the road, or a horse's pace target: its place in the road and the flags the director reads.</summary>
public sealed class Bait : Engine.Component
{
    [Bind] private bool _used;

    public bool isStartChange { get; set; }

    public bool isCorner { get; set; }

    public bool deciPoint { get; set; }

    public bool slowChangePoint { get; set; }

    public bool settingPoint { get; set; }

    public float _horseTimer { get; set; }

    public float _followTimer { get; set; }

    public bool GallopPoint { get; set; }

    public bool isFinalRoad { get; set; }

    public bool isFianlRoadForDoubleLine { get; set; }

    public int ID { get; private set; }

    public int Path { get; private set; }

    public void SetPathAndID(int path, int id) => (Path, ID) = (path, id);

    public void SetUsed()
    {
    }

    public void PassThisPoint(int horseId) => _used = false;

    public bool CheckUsed() => _used;
}
