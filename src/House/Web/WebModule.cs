namespace House.Web;

/// <summary>The parts of the web API; each answers at <c>/web/local/NAME/service.php</c>.</summary>
public enum WebModule
{
    Game,
    Login,
    Billing,

    /// <summary>The service behind the account SDK.</summary>
    Sdk,
}
