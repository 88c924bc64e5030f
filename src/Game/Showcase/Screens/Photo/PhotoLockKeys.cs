namespace Game.Gui.Panel;

/// <summary>The keys under which the photo studio holds input while a choice or an exchange is open.</summary>
public static class PhotoLockKeys
{
    extension(LockKey)
    {
        public static string ROLE_ITEM_POPUP => "RoleItemPopup";

        public static string ROLE_ACCOMPANY => "RoleAccompany";

        public static string ACCOMPANY_POPUP => "AccompanyPopup";

        public static string FILTER_POPUP => "FilterPopup";
    }
}
