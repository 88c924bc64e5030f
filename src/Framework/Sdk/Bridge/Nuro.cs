namespace NuroSDK;

/// <summary>The bridge to the phone's SDK: it starts the plugin and hands each answer to its platform's adapter.</summary>
public sealed class Nuro : Component
{
    public const string PERMISSIONMANARGER_AGENT = "0";
    public const string PLATFORM_NURO_AGENT = "1";
    public const string PLATFORM_GOOGLE_AGENT = "2";
    public const string PLATFORM_CORVANE_AGENT = "3";
    public const string PLATFORM_FACEBOOK_AGENT = "4";
    public const string PLATFORM_IOS_AGENT = "5";
    public const string PLATFORM_TWITTER_AGENT = "6";
    public const string PALTFORM_TELEPHONE_VERIFY_AGENT = "7";
    public const string PLATFORM_INSTAGRAM_AGENT = "8";

    // A network error's payload: its kind, then its code.
    public const string NETWORK_ERROR_EXCEPTION = "1";
    public const string NETWORK_ERROR_CODE = "2";
    public const string NETWORK_NOT_FOUND = "-1";
    public const string NETWORK_CONNECT_HOST_FAIL = "-100";

    /// <summary>Parts the agent, the message id and the payload.</summary>
    public const string DELIMITER_CHARS = "@@@";

    /// <summary>Parts the values of a payload.</summary>
    public const string DELIMITER_CHARS_V = "###";

    private static readonly SdkClass mUI = new(SdkRole.Plugin);
    private static Nuro? mInstance;

    private INativeBridge? _bridge;

    public static Nuro? Instance() => mInstance;

    /// <summary>Takes one answer of the SDK, "agent@@@id@@@value###value". Empty pieces and values vanish.</summary>
    public void MsgReceiver(string receivermsg)
    {
        var pieces = receivermsg.Split(DELIMITER_CHARS, StringSplitOptions.RemoveEmptyEntries);
        if (pieces.Length < 2)
        {
            // The text itself may hold a token.
            Journal.Error("The SDK sent a malformed message.");
            return;
        }

        var payload = pieces.ElementAtOrDefault(2)?.Split(DELIMITER_CHARS_V, StringSplitOptions.RemoveEmptyEntries);
        AdapterOf(pieces[0])?.DoMessageProcess(pieces[1], payload);
    }

    protected override void OnCreate()
    {
        mInstance = this;
        _bridge = Device.Get<INativeBridge>();
        _bridge.MessageReceived += MsgReceiver;
        mUI.Bind();
        FacebookPlatform.SetDoubleLogin(true);
        PermissionManager.Instance();
    }

    protected override void OnDestroy() => _bridge?.MessageReceived -= MsgReceiver;

    private static SdkAdapter? AdapterOf(string agent) => agent switch
    {
        PERMISSIONMANARGER_AGENT => PermissionManager.Instance(),
        PLATFORM_NURO_AGENT => NuroPlatform.Instance(),
        PLATFORM_GOOGLE_AGENT => GooglePlatform.Instance(),
        PLATFORM_CORVANE_AGENT => CorvanePlatform.Instance(),
        PLATFORM_FACEBOOK_AGENT => FacebookPlatform.Instance(),
        PALTFORM_TELEPHONE_VERIFY_AGENT => TelephoneVerifyPlatform.Instance(),
        PLATFORM_INSTAGRAM_AGENT => InstagramPlatform.Instance(),
        _ => null,
    };

    [StaticReset]
    internal static void ResetStatics() => mInstance = null;
}
