namespace Game.Project.Definition;

/// <summary>The numbers in which the server and the mahjong screens speak. A tile is suit x 10 + rank.</summary>
public static partial class MjDefine
{
    /// <summary>A face-down tile.</summary>
    public const uint NO_CONTENT_TILE_NUM = 99;

    /// <summary>Every tile code above this one is a flower.</summary>
    public const uint FLOWER_BASE = 50;

    public const int SEAT_COUNT = 4;
    public const int HAND_TILE_COUNT = 16;

    /// <summary>The tiles that can be drawn in a round; sixteen more stay dead.</summary>
    public const uint ROUND_TILE_COUNT = 128;

    public const uint SHOW_ROUND_RESULT_SEC = 8;
    public const uint SHOW_TOTAL_RESULT_SEC = 8;
    public const uint PAUSE_SEC = 30;
    public const int EXTRA_ACTION_TIMEOUT = 1;
    public const int FIRST_ACTION_TIMEOUT = 9;

    /// <summary>What a rebuilt table is waiting for.</summary>
    public enum ReconstructSPStageType : uint
    {
        PAUSE = 1,
        WAIT_PLAY_ACK = 2,
        WAIT_FINAL_ACK = 3,
    }

    /// <summary>The ways to win.</summary>
    public enum WinType
    {
        DEFAULT = 0,
        SELF_DRAW = 1,
        ANY = 2,
    }

    /// <summary>The places where a tile can be shown, five for each seat.</summary>
    public enum TileType
    {
        PLAYER_UP = 1,
        PLAYER_DOWN_OPEN = 2,
        PLAYER_DOWN_CLOSE = 3,
        PLAYER_FLOWER = 4,
        PLAYER_SEA = 5,
        RIGHT_PLAYER_UP = 6,
        RIGHT_PLAYER_DOWN_OPEN = 7,
        RIGHT_PLAYER_DOWN_CLOSE = 8,
        RIGHT_PLAYER_FLOWER = 9,
        RIGHT_PLAYER_SEA = 10,
        FRONT_PLAYER_UP = 11,
        FRONT_PLAYER_DOWN_OPEN = 12,
        FRONT_PLAYER_DOWN_CLOSE = 13,
        FRONT_PLAYER_FLOWER = 14,
        FRONT_PLAYER_SEA = 15,
        LEFT_PLAYER_UP = 16,
        LEFT_PLAYER_DOWN_OPEN = 17,
        LEFT_PLAYER_DOWN_CLOSE = 18,
        LEFT_PLAYER_FLOWER = 19,
        LEFT_PLAYER_SEA = 20,
    }

    public static bool IsFlower(uint tile) => tile > FLOWER_BASE;

    /// <summary>The seats as the own player sees them.</summary>
    public static class PlayerTypeId
    {
        public const uint PLAYER = 1;
        public const uint RIGHT_PLAYER = 2;
        public const uint FRONT_PLAYER = 3;
        public const uint LEFT_PLAYER = 4;
    }

    /// <summary>How one tile of a meld lies.</summary>
    public static class TileOpenType
    {
        public const uint NORMAL = 1;
        public const uint CONCEALED_KONG = 2;

        /// <summary>The fourth tile of another player's concealed kong, face down.</summary>
        public const uint CONCEALED_KONG4 = 3;

        /// <summary>The fourth tile of any other kong, face up.</summary>
        public const uint KONG4 = 4;
    }
}
