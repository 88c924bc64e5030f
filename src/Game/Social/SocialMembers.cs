namespace Game.Features;

/// <summary>The social holders, panels and managers, as members of the hubs.</summary>
public static class SocialMembers
{
    extension(PlayerData data)
    {
        public Message Message => data.Holder<Message>()!;

        public PlayerFriend PlayerFriend => data.Holder<PlayerFriend>()!;
    }

    extension(SceneGlobal global)
    {
        public PanelPlatformMessageBoard? PanelPlatformMessageBoard => global.KeptPanel<PanelPlatformMessageBoard>();
    }

    extension(PopupManager popups)
    {
        public PlatformMessageBoard PlatformMessageBoard =>
            popups.Board(static global => new PlatformMessageBoard(global));
    }

    extension(QOR)
    {
        public static ChatManager ChatMgr => ChatManager.Instance;

        public static CertificateManager CertificateMgr => CertificateManager.Instance;
    }

    extension(SceneNameDefine)
    {
        public static string SUB_SCENE_MESSAGE_BOARD => "messageBoard";

        public static string SUB_SCENE_FRIEND => "friend";

        public static string SUB_SCENE_MAIL => "mail";
    }

    extension(PanelNameDefine)
    {
        public static string PANEL_FRIEND => "panel_friend";

        public static string PANEL_MESSAGE_CENTER => "panel_message_center";

        public static string PANEL_MESSAGE_DETAIL => "Panel_message_detail";
    }

    extension(LockKey)
    {
        /// <summary>The UI layer, while the message board is up.</summary>
        public static string PLATFORM_MESSAGE_BOARD => "PlatformMessageBoard";

        /// <summary>All layers, from a player lookup until its answer.</summary>
        public static string PLATFORM_MESSAGE_BOARD_RPC => "PlatformMessageBoardRpc";

        /// <summary>The global layer, while the player card is up.</summary>
        public static string PLATFORM_MESSAGE_BOARD_FRIEND_POPUP => "PlatformMessageBoardFriendPopup";

        /// <summary>All layers, from a tab of the friend panel until its page's data has come.</summary>
        public static string FRIEND_WAIT_RPC => "FriendWaitRpc";

        /// <summary>All layers, from a claim of the invite activity until its answer.</summary>
        public static string FRIEND_GET_ITEM => "FriendGetitem";

        /// <summary>All layers, from opening the mail centre until the mailbox has come.</summary>
        public static string LOBBY_TO_MESSAGE_CENTER => "LobbyToMessageCenter";

        /// <summary>The UI and system UI layers, while a mail is open.</summary>
        public static string MESSAGE_POPUP => "MessagePopup";
    }
}
