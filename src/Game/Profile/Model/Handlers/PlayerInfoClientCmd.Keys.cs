/*
 * Holds the keys for the fields of a player's profile object: the numbers 1 to 23, written as
 * strings and each used once. A key is part of the data format, so changing one breaks the match
 * with data that uses the old key. As constants they are compiled into the code that uses them, so
 * other assemblies must be rebuilt after a change.
 */
namespace OrvexStack;

public partial class PlayerInfoClientCmd
{
    /// <summary>The keys of the profile object.</summary>
    public static class PlayerInfoKey
    {
        public const string NICKNAME = "1";
        public const string LEVEL = "2";
        public const string EXPERIENCE = "3";
        public const string GAME_TIME = "4";
        public const string VIP_RANK = "5";
        public const string VIP_DEADLINE = "6";
        public const string AUTHENTICATE = "7";
        public const string TITLE = "8";
        public const string DISPLAY_ITEMS = "9";
        /// <summary>
        /// From here on keys have two digits, and an ordinal string sort puts "10" before "2".
        /// </summary>
        public const string ZEBU_LEVEL = "10";
        public const string ZEBU_EXP = "11";
        public const string FUN_LEVEL = "12";
        public const string FUN_EXP = "13";
        public const string MAX_WIN_POINT = "14";
        public const string MAX_WIN_GOLD = "15";
        public const string MONTH_CARD_END_TIME = "16";
        public const string MONTH_CARD_GEM_DAILY_TIME = "17";
        public const string STORE_DISCOUNT_STATUE = "18";
        public const string TELEPHONE_IDENTIFY_IS_BIND = "19";
        public const string TELEPHONE_LAST_VERIFY_TIME = "20";
        public const string FB_ID = "21";
        public const string LOGIN_PWD = "22";
        public const string PLAYER_UID = "23";
    }
}
