/*
 * Turns the chat record of a big win into banner text. The constructor lets Init read the shared
 * members, replaces the reward code among the message arguments with words, and builds the message
 * again. Both a script and the tables here judge the reward: either can ask for the grander
 * background, while for the words the table goes before the script. RecvChat creates these objects
 * and queues them in CertificateManager.
 */
using System.Text.Json;

namespace Game.Project.Data;

/// <summary>
/// Somebody's big win. The record's second argument is the kind of reward, which is turned into words.
/// </summary>
public sealed partial class CertificateData : AbstractChatData
{
    private const int RewardArgument = 1;

    private static readonly ScriptModule Script =
        new("QOR/player/certificate/PlayerCertificate.lua", "PlayerCertificate");

    /// <exception cref="JsonException">The record cannot be read, or names no reward.</exception>
    public CertificateData(JsonObject record)
    {
        // Must come first, since it fills SubType and the arguments used below. The pattern after
        // it also rejects null arguments and a list with fewer than two.
        Init(record);
        if (_msgArgs is not [_, var kind, ..])
            throw new JsonException("A certificate names no reward.");

        ChangeUI = Script.Call<bool>("change_ui", SubType, kind) || IsJackpot(kind);
        var scripted = Script.Call<string>("post_process_msg_args", SubType, kind);
        // The table's text wins, with the kind as its format argument: kind "50" in Slot_1 selects
        // RewardMultiple and fills it with "50". The script's words serve only where the table has
        // none, and an empty string where both are missing.
        _msgArgs[RewardArgument] = RewardText(kind) is { } text ? DefString.Format(text, kind) : scripted ?? "";
        // Init has already built Message from the raw code, so without this second call the banner
        // would not show the words.
        SetMessage();
    }

    /// <summary>Whether the banner takes its grander background.</summary>
    public bool ChangeUI { get; set; }

    private bool IsJackpot(string kind) => (SubType, kind)
        is (CertificateSubType.Slot_1 or CertificateSubType.Slot_2, SlotRewardType.JP1 or SlotRewardType.JP2)
        or (CertificateSubType.Derby, DerbyRewardType.Jp);

    /// <summary>
    /// Arms are tried from the top, so each game's catch-all must stay below its named rewards. The
    /// same kind differs by game: "3" is the bonus game in Slot_1, a multiple in Slot_2 and
    /// GodHorse in Derby.
    /// </summary>
    private int? RewardText(string kind) => (SubType, kind) switch
    {
        (CertificateSubType.Slot_1, SlotRewardType.JP1) => TextId.RewardGrandJackpot,
        (CertificateSubType.Slot_1, SlotRewardType.JP2) => TextId.RewardMinorJackpot,
        (CertificateSubType.Slot_1, SlotRewardType.Bonus) => TextId.RewardBonusGame,
        (CertificateSubType.Slot_2, SlotRewardType.JP1) => TextId.RewardGoldenJackpot,
        (CertificateSubType.Slot_2, SlotRewardType.JP2) => TextId.RewardSilverJackpot,
        (CertificateSubType.Slot_1 or CertificateSubType.Slot_2, _) => TextId.RewardMultiple,
        (CertificateSubType.Derby, DerbyRewardType.Jp) => TextId.RewardDerbyJackpot,
        (CertificateSubType.Derby, DerbyRewardType.Star) => TextId.RewardStar,
        (CertificateSubType.Derby, DerbyRewardType.GodHorse) => TextId.RewardGodHorse,
        (CertificateSubType.Derby, DerbyRewardType.DoubleOdds) => TextId.RewardDoubleOdds,
        (CertificateSubType.Derby, DerbyRewardType.MegaReward) => TextId.RewardMega,
        (CertificateSubType.Derby, DerbyRewardType.SuperReward) => TextId.RewardSuper,
        (CertificateSubType.Derby, _) => TextId.RewardBig,
        _ => null,
    };

    /// <summary>The named rewards of both slot games; any other kind is a multiple of the bet.</summary>
    public static class SlotRewardType
    {
        public const string JP1 = "1";
        public const string JP2 = "2";
        public const string Bonus = "3";
    }

    /// <summary>The rewards of the derby.</summary>
    public static class DerbyRewardType
    {
        public const string Jp = "1";
        public const string Star = "2";
        public const string GodHorse = "3";
        public const string DoubleOdds = "4";
        public const string MegaReward = "5";
        public const string SuperReward = "6";
        public const string BigReward = "7";
    }
}
