namespace Game.Features;

/// <summary>The horse race: the betting board, the race that the server decided, and its settlement.</summary>
public sealed class DerbyFeature : ClientFeature
{
    public override void Register()
    {
    }
}
