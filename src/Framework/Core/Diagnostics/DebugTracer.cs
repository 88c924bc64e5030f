using System.Collections.Immutable;

namespace Game.Core;

/// <summary>
/// The game's logger. A message is printed only when its key is enabled; the text of an error also goes to the game
/// server, whatever its key. The logging calls may come from any thread.
/// </summary>
public static partial class DebugTracer
{
    public const string DEFAULT_KEY = "____Default____";
    public const string KEY_DEBUG_TRACER = "debugtracer";
    public const string KEY_POPUP_REPLACE = "popup_replace";
    public const string KEY_NURO = "nuro";
    public const string KEY_INFO = "info";
    public const string KEY_LOG = "log";
    public const string KEY_ERROR = "error";
    public const string KEY_DISCONNECT = "disconnect";
    public const string KEY_LOGIN = "login";
    public const string KEY_NETWORK = "network";
    public const string KEY_PHONE_IDENTIFY = "phone_identify";
    public const string KEY_TRACEPOINTER = "trace_pointer";
    public const string KEY_LOCK = "lock";
    public const string KEY_LUA = "lua";
    public const string KEY_LUA_DEBUG = "lua_debug";

    // Replaced as a whole on every change, so that other threads can read it without a lock.
    private static volatile ImmutableList<string> _keyList = [];
    private static bool _isSending;

    /// <summary>Print every message, whatever its key.</summary>
    public static bool ShowAll { get; set; }

    /// <summary>Send the texts of errors to the game server.</summary>
    public static bool SendServer { get; set; } = true;

    public static void Debug(string key, string format, params object?[] args)
    {
        if (IsShown(key))
            Log.Debug(format, args);
    }

    public static void Warn(string key, string format, params object?[] args)
    {
        if (IsShown(key))
            Log.Warn(format, args);
    }

    public static void Error(string key, string format, params object?[] args)
    {
        if (SendServer)
            Send(Fill(format, args));

        if (IsShown(key))
            Log.Error(format, args);
    }

    // The keyless forms take a plain array: with "params", a first argument that is a text would pass for the format.
    public static void Debug(string format, object?[]? args = null) => Debug(DEFAULT_KEY, format, args ?? []);

    public static void Warn(string format, object?[]? args = null) => Warn(DEFAULT_KEY, format, args ?? []);

    public static void Error(string format, object?[]? args = null) => Error(DEFAULT_KEY, format, args ?? []);

    private static bool IsShown(string key) => ShowAll || _keyList.Contains(key);

    private static string Fill(string format, object?[] args)
    {
        try
        {
            return args.Length == 0 ? format : string.Format(format, args);
        }
        catch (FormatException)
        {
            return format;
        }
    }

    private static void Send(string text)
    {
        if (World.IfOpen is not { } world)
            return;

        // The sender reads the connection and the design tables, which belong to the main thread.
        if (!world.IsOnMainThread)
        {
            world.Post(() => Send(text));
            return;
        }

        // Sending can itself log an error, such as a missing tunable; sending that one too would never end.
        if (_isSending)
            return;

        _isSending = true;
        try
        {
            RpcSender.ClientLogMsg(text);
        }
        finally
        {
            _isSending = false;
        }
    }

    [StaticReset]
    internal static void ResetStatics()
    {
        _keyList = [];
        _isInit = false;
        ShowAll = false;
        SendServer = true;
    }
}
