namespace Game.Project.Definition;

/// <summary>The sounds of the mahjong table.</summary>
public static class TableSoundNames
{
    private static readonly IReadOnlyList<string> EastWindRoundsList =
    [
            "game_east_wind_east_round",
            "game_east_wind_south_round",
            "game_east_wind_west_round",
            "game_east_wind_north_round",
        ];

    extension(SoundName)
    {
        public static string GAME_DICE_ROLL => "game_dice_roll";
        public static string GAME_PLAYER_WIN => "game_player_win";
        public static string GAME_RESULT_FAILURE => "game_result_failure";
        public static string GAME_TILE_DROP => "game_tile_drop1";
        public static string GAME_TILE_HIT => "game_tile_hit1";
        public static string GAME_TIME => "game_time";

        public static string GAME_FLOWER => "game_flower";

        /// <summary>The voices that open a hand of the east round, by the dealer's wind.</summary>
        public static IReadOnlyList<string> EastWindRounds => EastWindRoundsList;
    }
}
