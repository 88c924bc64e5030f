/*
 * Fixes the field of six that a result is checked against, and the seventh horse's number and
 * offsets in a god-horse race.
 */
namespace Game.Project.Player;

/// <summary>The derby's constants.</summary>
public static class DerbyDefine
{
    public const int RED_WAIT_TIME = 5;
    public const int MAX_HORSE_COUNT = 6;
    public const int GOD_HORSE_NUMBER = 7;
    public const int GOD_HORSE_DIFFZ = 50;
    public const int GOD_HORSE_FINAL_DIFFZ = 70;
    public const string RACECOURSE_WORLD = "scene_w01";
    public const string RACECOURSE_TW = "scene_c01";
}
