/*
 * Fixes GET and the game module for calls sent by WebApiID, and holds the JSON keys that several
 * requests share.
 */
namespace Game.Core;

/// <summary>A call of the web API's game module.</summary>
public abstract class WebGameApiRequest(ulong id, float timeout) : WebApiRequest(id, timeout)
{
    protected const string _JSONKEY_UID = "uid";
    protected const string _JSONKEY_VER = "ver";
    protected const string _JSONKEY_CLIENT_DATA = "dataFromClient";

    protected void Send(WebApiID call, JsonObject? data) => Send(WebApiMethod.GET, WebModule.Game, call, data);
}
