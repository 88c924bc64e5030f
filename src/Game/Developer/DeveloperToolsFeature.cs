namespace Game.Features;

/// <summary>The developer's tools: the SDK test screen and the dial of tools.</summary>
public sealed class DeveloperToolsFeature : ClientFeature
{
    public override void Register()
    {
        DeveloperTools.Add<Developer.SdkConsoleKey>();
        DeveloperTools.Add<Developer.ToolDialKey>();
    }
}
