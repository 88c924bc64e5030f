namespace Game.Features;

/// <summary>The developer's tools: the SDK test screen.</summary>
public sealed class DeveloperToolsFeature : ClientFeature
{
    public override void Register()
    {
        DeveloperTools.Add<Developer.SdkConsoleKey>();
    }
}
