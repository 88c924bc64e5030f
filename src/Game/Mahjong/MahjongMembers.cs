/*
 * Adds mahjong's parts to shared classes through extension blocks, so that callers write them as
 * if they were members of those classes. The player data, panel and popup properties store nothing
 * and ask their hub at each read. The voice methods turn a role's design data into clip names, and
 * the last two blocks add mahjong's lock keys and panel name.
 */
namespace Game.Features;

/// <summary>Mahjong's holders, panels, popups and managers, as members of the hubs.</summary>
public static class MahjongMembers
{
    extension(PlayerData data)
    {
        // The null-forgiving mark rests on MahjongFeature.Register, which declares this holder and
        // the four below; a new property here needs its Holds call there.
        public SignUpInfo SignUpInfo => data.Holder<SignUpInfo>()!;

        public Race Race => data.Holder<Race>()!;

        public MahjongKingRecord MahjongKingRecord => data.Holder<MahjongKingRecord>()!;

        public CelebrityRecord CelebrityRecord => data.Holder<CelebrityRecord>()!;

        public MjLobbyPopupManager MjLobbyPopupManager => data.Holder<MjLobbyPopupManager>()!;
    }

    extension(SceneGlobal global)
    {
        public PanelJoinBoard? PanelJoinBoard => global.KeptPanel<PanelJoinBoard>();
    }

    extension(PopupManager popups)
    {
        public JoinBoard JoinBoard => popups.Board(static global => new JoinBoard(global));
    }

    extension(QOR)
    {
        public static BoardManager BoardMgr => BoardManager.Instance;

        // Null whenever the current platform game's data is of another type, so callers outside
        // mahjong must check it.
        public static MjData? MjData => IPlatfomGameData.GetInstance() as MjData;
    }

    extension(GameFunc)
    {
        /// <summary>A builder, not yet started, for all that a companion can say; null for an unknown role.</summary>
        public static AudioBuilder? GetMMVoiceBuilder(int roleId)
        {
            if (GameFunc.GetRoleDesignData(roleId) is { } role)
                return new AudioBuilder(AudioType.Voice, [.. AudioManager.VoiceNameList(role.voice_type)]);

            DebugTracer.Error(DebugTracer.KEY_ERROR, "Get role data fail.[roldId:({0})]", roleId);
            return null;
        }

        /// <summary>The clip for an action of <see cref="VoiceActionType"/>; null for an unknown action or role.</summary>
        /// <param name="tile">The tile's number, for a discard.</param>
        public static string? GetMMVoiceName(int roleId, string action, string? tile = null)
        {
            // Only a discard uses the tile, as the index: "12" gives index 12. A null tile
            // converts to 0, and text that is no number throws.
            var (category, index) = action == VoiceActionType.Discard
                ? (AudioManager.DiscardCategory, Convert.ToInt32(tile))
                : AudioManager.LineOf(action);
            // The category is tested first, so a silent action never looks up the role. An unknown
            // role gives null without the error that GetMMVoiceBuilder logs.
            return category != AudioManager.SilentCategory && GameFunc.GetRoleDesignData(roleId) is { } role
                ? AudioManager.ClipName(role.voice_type, category, index)
                : null;
        }
    }

    extension(LockKey)
    {
        // Extension blocks cannot hold constants, so these are properties and cannot serve as case
        // labels or attribute arguments.
        public static string JOIN_BOARD_TWEEN => "JoinBoardTween";
        public static string JOIN => "Join";
        public static string RACE_REWARD_INFO => "RaceRewardInfo";
        public static string RACE_TWEEN => "RaceTween";
        public static string ROUND_SETTLEMENT_TWEEN => "RoundSettlementTween";
        public static string TABLE_LIST_TWEEN => "TableListTween";
        public static string TOTAL_SETTLEMENT_TWEEN => "TotalSettlementTween";
    }

    extension(PanelNameDefine)
    {
        public static string GLOBAL_PANEL_JOIN => "Panel_join";
    }
}
