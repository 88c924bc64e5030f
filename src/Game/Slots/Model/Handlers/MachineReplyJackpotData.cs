/*
 * Stores a game's two jackpot amounts in that game's own data. The game comes from p1 and not from
 * the loaded scene, so the pools stay current whichever screen is up.
 */
namespace OrvexStack;

/// <summary>A game's two jackpot pools, in any scene; the game is its platform number.</summary>
public partial class MachineReplyJackpotData
{
    public override void Invoke(uint p1, uint p2, uint p3)
    {
        switch ((GamePlatformEnum)p1)
        {
            case GamePlatformEnum.Slot1:
                Slot1Process(p2, p3);
                break;
            case GamePlatformEnum.Slot2:
                Slot2Process(p2, p3);
                break;
            // An unknown game number is logged and changes neither game's pools.
            default:
                Log.Warn("No process [game_type({0})]", p1);
                break;
        }
    }

    private static void Slot1Process(uint jp1, uint jp2)
    {
        var data = Slot1Data.Current;
        data.Jp1Money = jp1;
        data.Jp2Money = jp2;
    }

    static partial void Slot2Process(uint jp1, uint jp2);
}
