using System.Runtime.CompilerServices;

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

    public void QueryInventoryInApp(string[] skuIdList) => mJc.Call([skuIdList], "queryInventoryInApp");

    public void InitGooglePlayApi() => mJc.Call();

    public void ShowArchievemet() => mJc.Call();

    public void UnlockAchievement(string achievementId, bool showsCompletionNotification) =>
        mJc.Call([achievementId, showsCompletionNotification]);

    public void IncrementAchievements(string achievementId, int steps) => mJc.Call([achievementId, steps]);

    public void GPPClaimOrder(string[] orderIDList) => mJc.Call([orderIDList]);

    public void GPPClaimAllOrder() => mJc.Call();

    /// <summary>The SDK has no such form; the call is ignored.</summary>
    public void InitGoogleIAB(string publicKey) => Ignore();

    /// <inheritdoc cref="InitGoogleIAB(string)"/>
    public void DoPurchase(string designID) => Ignore();

    /// <inheritdoc cref="InitGoogleIAB(string)"/>
    public void DoPurchaseMultiChar(string designID, string serverID, string characterID) => Ignore();

    /// <inheritdoc cref="InitGoogleIAB(string)"/>
    public void RequestQVOrderListMultiChar(string serverID, string characterID) => Ignore();

    private static void Ignore([CallerMemberName] string method = "") =>
        Journal.Info($"The store ignores this form of {method}.");
}
