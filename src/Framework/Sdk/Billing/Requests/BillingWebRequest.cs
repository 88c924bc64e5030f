namespace Game.Project.Player;

/// <summary>A call of the web API's billing module, executed with its id and its data.</summary>
public abstract class BillingWebRequest(ulong id, float timeout) : WebApiRequest(id, timeout)
{
    protected override void OnExecute(object?[] args) => Send((WebApiID)args[0]!, (JsonObject)args[1]!);

    protected void Send(WebApiID apiID, JsonObject data) => Send(WebApiMethod.POST, WebModule.Billing, apiID, data);
}
