namespace Game.Developer;

/// <summary>F3 opens the SDK test screen and its floating buttons over the game, and closes them again.</summary>
public sealed class SdkConsoleKey : Component
{
    public const Key Toggle = Key.F3;
    public const string ScreenName = "SdkTestScreen";

    /// <summary>Opens the screen, or closes it when it is open.</summary>
    public static void Switch()
    {
        if (World.FindNode(ScreenName) is { } open)
        {
            open.Destroy();
            return;
        }

        var node = new Node(ScreenName);
        node.Persist();
        node.Add<Demo>();
        node.Add<FloatingButtons>();
    }

    protected override void OnFrame()
    {
        if (Input.WasPressed(Toggle) && Widgets.OverlayGui.Current?.HasFocus != true)
            Switch();
    }
}
