/*
 * Forwards store and achievement calls to the platform through mJc, passing the arguments as one
 * positional array, so their order matters. Calls that return int hand back what mJc gives,
 * unchecked.
 */
namespace NuroSDK.Platform;

public sealed partial class GooglePlatform
{
    /// <summary>Starts the store; <see cref="IsSupplied"/> turns true once it has answered.</summary>
    public int InitGoogleIAB(string publicKey, string serverID, string characterID, string characterName) =>
        mJc.Call<int>([publicKey, serverID, characterID, characterName]);

    public int DoPurchase(string designID, string extraInformation) => mJc.Call<int>([designID, extraInformation]);

    /// <summary>Asks how many orders wait for delivery.</summary>
    public int RequestQVOrderList() => mJc.Call<int>();

    public void QueryInventoryInApp() => mJc.Call([], "queryInventoryInApp");

    /// <summary>
    /// The list is wrapped in an outer array so that it travels as a single argument: two ids make
    /// one argument holding two strings, not two arguments.
    /// </summary>
    public void QueryInventoryInApp(string[] skuIdList) => mJc.Call([skuIdList], "queryInventoryInApp");

    public void InitGooglePlayApi() => mJc.Call();

    public void ShowArchievemet() => mJc.Call();

    public void UnlockAchievement(string achievementId, bool showsCompletionNotification) =>
        mJc.Call([achievementId, showsCompletionNotification]);

    public void IncrementAchievements(string achievementId, int steps) => mJc.Call([achievementId, steps]);

    public void GPPClaimOrder(string[] orderIDList) => mJc.Call([orderIDList]);

    public void GPPClaimAllOrder() => mJc.Call();
}
