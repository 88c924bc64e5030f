namespace OrvexStack;

/// <summary>Named chat channels, which this client has no use for.</summary>
public partial class PlayerChannelClientCmd
{
    public override void Invoke(uint cmd, List<uint> intArgs, List<string> strArgs) =>
        Log.Debug("channel cmd {0} ignored", cmd);
}
