namespace Game.Features;

/// <summary>The developer's tools: the table console, the SDK test screen and its floating buttons, the binder editor.</summary>
public sealed class DeveloperToolsFeature : ClientFeature
{
    public override void Register()
    {
        DeveloperTools.Add<Developer.TableConsoleAttacher>();
        DeveloperTools.Add<Developer.SdkConsoleKey>();
    }
}
