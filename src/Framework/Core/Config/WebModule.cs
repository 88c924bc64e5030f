namespace Game.Conf;

/// <summary>The modules of the web API, each with an endpoint of its own.</summary>
public enum WebModule
{
    Login = 0,
    Billing = 1,
    Game = 2,
}
