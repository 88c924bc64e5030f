namespace House.Tests.Sdk;

/// <summary>The base of the tests that speak to the house as the phone's SDK does.</summary>
public abstract class SdkTest : HouseTest
{
    protected async Task<WebReply> CallAsync(TestClient client, SdkCall call, JsonObject? data = null)
    {
        data ??= [];
        data["token"] = await Server.RunAsync(house =>
        {
            var accounts = house.Get<AccountsFeature>();
            return accounts.IssueToken(accounts.FindByNumber(client.Uid)!, TokenKind.Sdk);
        });
        return await Web.CallAsync(WebModule.Sdk, (int)call, data.ToJsonString());
    }
}
