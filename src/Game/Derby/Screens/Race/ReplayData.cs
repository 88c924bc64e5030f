namespace Game.Project.Derby;

/// <summary>Where the horses, their parent and the pace group were when the leader reached the replay line.</summary>
public sealed class ReplayData
{
    public Vector3 _horseMainPos { get; private set; }

    public Vector3 _rabbitMainPos { get; private set; }

    public Dictionary<int, Vector3> _horseLocalPos { get; private set; } = [];

    public bool _edited { get; private set; }

    public void EditReplayData(Vector3 horsePos, Dictionary<int, Vector3> horseLocalPos, Vector3 rabbitPos)
    {
        if (_edited)
            return;

        (_horseMainPos, _horseLocalPos, _rabbitMainPos, _edited) = (horsePos, horseLocalPos, rabbitPos, true);
    }
}
