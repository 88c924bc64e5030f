namespace Game.Project.Player;

/// <summary>The table's events with their arguments. A seat is its <see cref="TilesStruct"/>; numbers are uint.</summary>
public static class MjEventType
{
    /// <summary>Sign-up type, table id, result, amount, seconds.</summary>
    public const int MJ_ConfirmSignUp = 1;

    /// <summary>The check type.</summary>
    public const int MJ_TableCheckage = 2;

    public const int MJ_NewGameRound = 3;

    public const int MJ_TableInfo = 4;

    /// <summary>The seat's wind.</summary>
    public const int MJ_UpdatePlayerInfo = 5;

    public const int MJ_DealAllTiles = 6;

    public const int MJ_WhosTurn = 7;

    /// <summary>The offer's keys, a list of texts.</summary>
    public const int MJ_Action = 8;

    /// <summary>The seat.</summary>
    public const int MJ_DealOne = 9;

    /// <summary>The seat, the flower.</summary>
    public const int MJ_GetFlowerTile = 10;

    public const int MJ_FillTileAfterGetFlower = 11;

    /// <summary>The seat, the tile.</summary>
    public const int MJ_ShowActionDiscard = 12;

    /// <summary>The seat, the claimed tile, the list of tiles that may not be discarded now (or null).</summary>
    public const int MJ_ShowActionChow = 13;

    /// <summary>As for a chow.</summary>
    public const int MJ_ShowActionPong = 14;

    /// <summary>The seat, the tile.</summary>
    public const int MJ_ShowActionExposedKong = 15;

    /// <summary>The seat, the tile (face down for another player).</summary>
    public const int MJ_ShowActionConcealedKong = 16;

    /// <summary>The seat, the tile.</summary>
    public const int MJ_ShowActionAddKong = 17;

    /// <summary>The seat.</summary>
    public const int MJ_ShowActionReadyHands = 18;

    /// <summary>Whether it was won on a discard.</summary>
    public const int MJ_ShowActionWin = 19;

    public const int MJ_DoDiscard = 20;

    /// <summary>The <see cref="MjDefine.AskPlayType"/>.</summary>
    public const int MJ_AskPlayAck = 21;

    public const int MJ_RoundOver = 22;

    /// <summary>The effect.</summary>
    public const int MJ_ShowBigCardEffect = 23;

    public const int MJ_RoundChangePoint = 24;

    public const int MJ_GameOverAndFinalResult = 25;

    public const int MJ_Reconstruct = 26;

    public const int MJ_ShowChangeCard = 27;

    /// <summary>The list of tiles received, the list of tiles given.</summary>
    public const int MJ_ReplyChangeCard = 28;
}
