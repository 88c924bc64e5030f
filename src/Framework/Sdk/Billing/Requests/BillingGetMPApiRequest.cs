namespace Game.Project.Player;

/// <summary>Asks for the address of one of the billing service's pages.</summary>
public sealed class BillingGetMPApiRequest(ulong id, float timeout) : BillingWebRequest(id, timeout)
{
    private const string UrlKey = "url";

    public string url { get; private set; } = "";

    protected override WebApiException? OnApiOk(JsonObject? data)
    {
        url = data.Text(UrlKey);
        return data.Has(UrlKey) ? null : new BillingException(WebApiExceptionNo.WEB_API_BAD_OUTPUT);
    }

    // A list holds no address, and an empty page must not open as though one had come.
    protected override WebApiException? OnApiOk(JsonArray data) =>
        new BillingException(WebApiExceptionNo.WEB_API_BAD_OUTPUT);
}
