namespace Game.Project.Definition;

// The sounds of the mahjong table.
public static partial class SoundName
{
    public const string GAME_DICE_ROLL = "game_dice_roll";
    public const string GAME_PLAYER_WIN = "game_player_win";
    public const string GAME_RESULT_FAILURE = "game_result_failure";
    public const string GAME_TILE_DROP = "game_tile_drop1";
    public const string GAME_TILE_HIT = "game_tile_hit1";
    public const string GAME_TIME = "game_time";

    public const string GAME_FLOWER = "game_flower";

    /// <summary>The voices that open a hand of the east round, by the dealer's wind.</summary>
    public static IReadOnlyList<string> EastWindRounds { get; } =
    [
        "game_east_wind_east_round",
        "game_east_wind_south_round",
        "game_east_wind_west_round",
        "game_east_wind_north_round",
    ];
}
