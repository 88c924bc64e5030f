/*
 * Loads the current companion, its outfit, the download flag and the owned roles from one message,
 * and leaves alone whatever the message omits.
 */
namespace OrvexStack;

/// <summary>The whole state of the player's companions, sent at login.</summary>
public partial class RoleList
{
    // What everybody is shown with while the store reviews the app.
    private const int ReviewRole = 201;
    private const int ReviewOutfit = 1;

    public override void Invoke(string p1)
    {
        var store = PlayerData.Instance.Role;
        var message = Json.ParseObject(p1);
        int roleId = message.Int(RoleKey.CurrentRole);
        int outfit = message.Int(RoleKey.CurrentClothes) % RoleData.OutfitIdFactor;
        // Built before the first assignment, so an exception here leaves the store as it was.
        var records = RoleRecord.AllIn(message);
        store.GetDownloadReward = message.Int(RoleKey.DownloadReward, store.GetDownloadReward);

        bool inReview = GameRuntime.GetServerEnable(ServerEnableKey.IOS_ROLE_MALE, false);
        if (message.Has(RoleKey.CurrentRole))
            store.CharNo = inReview ? ReviewRole : roleId;
        if (message.Has(RoleKey.CurrentClothes))
            store.ClothNo = inReview ? ReviewOutfit : outfit;
        if (!message.Has(RoleKey.Roles))
            return;

        // ModifyRoleList only updates or adds, so the list is emptied first to remove roles that
        // the message no longer names.
        RoleDataManager.DestroyRoleList();
        records.ForEach(RoleDataManager.ModifyRoleList);
    }
}
