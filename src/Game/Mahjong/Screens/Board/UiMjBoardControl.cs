namespace Game.Gui.Component;

/// <summary>The board of the mahjong table: all that is neither a tile nor a seat panel.</summary>
public sealed partial class UiMjBoardControl : Engine.Component
{
    /// <summary>The seats, as the player sees them.</summary>
    public enum Pos
    {
        MAIN = 1,
        RIGHT = 2,
        OPPOSITE = 3,
        LEFT = 4,
    }

    protected override void OnStart() => ListenToMMClicks();
}
