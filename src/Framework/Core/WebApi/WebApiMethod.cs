namespace Game.Core;

/// <summary>How a web call travels.</summary>
public enum WebApiMethod
{
    NONE = 0,
    GET = 1,
    POST = 2,
}
