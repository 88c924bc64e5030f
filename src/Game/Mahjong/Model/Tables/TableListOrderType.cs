namespace Game.Project.Data;

/// <summary>The orders of a table list.</summary>
public enum TableListOrderType
{
    GAME_FIRST_PRIZE = 0,
    GAME_TYPE = 1,
    GAME_SIGN_UP_STATUS = 2,
    GAME_QUICK_PLAY = 3,
}
