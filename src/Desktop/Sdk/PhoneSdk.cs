using Game.Form;
using System.Reflection;
using NuroSDK;

namespace Desktop.Sdk;

/// <summary>
/// What stands in for the phone's SDK on a desktop. Each of the SDK's classes is an <see cref="SdkLibrary"/>, whose
/// public methods are called by name. Accounts, orders and phone numbers live in the house.
/// </summary>
internal sealed class PhoneSdk : INativeBridge
{
    private const string BindMethod = "Instance";
    private const BindingFlags Methods = BindingFlags.Public | BindingFlags.Instance | BindingFlags.DeclaredOnly;

    // What only a phone has: the SDK's own panels and web pages, its recorder, sharing to a photo app, the extra
    // protocols and a change of the SDK account's password. The developer's test screen offers them all; on a desktop
    // they say so instead of failing.
    private static readonly HashSet<(string Role, string Method)> PhoneOnly =
    [
        (SdkRole.Login, "ModifyNuroPassword"),
        (SdkRole.Core, "OpenLoginAccountPanel"), (SdkRole.Core, "WebBillingTest_SendTradeData"),
        (SdkRole.Core, "RecordStart_SyncLock"), (SdkRole.Core, "RecordStop_SyncLock"),
        (SdkRole.Core, "DownloadAndPlayFile"), (SdkRole.Core, "AdjustStreamVolum"),
        (SdkRole.Core, "AdditionalNuroProtocol"), (SdkRole.Core, "AdditionalGameProtocol"),
        (SdkRole.Core, "AdditionalApiProtocol"), (SdkRole.Photos, "SharePhoto"),
        (SdkRole.Maker, "OpenMainFrame"), (SdkRole.Maker, "OpenWebFrame"), (SdkRole.Maker, "OpenFirstLoginPanel"),
        (SdkRole.Maker, "OpenLoginQVAccountPanel"), (SdkRole.Maker, "OpenDevLoginPanel"),
        (SdkRole.Maker, "OpenCreateQVAccountPanel"), (SdkRole.Maker, "OpenModifyQVPasswordPanel"),
        (SdkRole.Maker, "OpenForgotWebview"), (SdkRole.Maker, "OpenGetBackPanel"), (SdkRole.Maker, "CloseAllPanell"),
        (SdkRole.Maker, "StartWebBilling"),
    ];

    private readonly Queue<string> _outbox = [];
    private readonly Dictionary<string, SdkLibrary> _libraries;

    /// <param name="checksumKeyPrefix">With a call's number appended, the key that signs the call.</param>
    public PhoneSdk(World world, string checksumKeyPrefix)
    {
        Service = new SdkService(checksumKeyPrefix);
        Login = new LoginLibrary(this);
        var core = new CoreLibrary(this);
        var social = new SocialLibrary(this);
        _libraries = new Dictionary<string, SdkLibrary>
        {
            [SdkRole.Login] = Login,
            [SdkRole.Permissions] = new PermissionLibrary(this),
            [SdkRole.Core] = core,
            [SdkRole.Tools] = core,
            [SdkRole.Progress] = core,
            [SdkRole.Store] = new StoreLibrary(this),
            [SdkRole.Maker] = new MakerLibrary(this),
            [SdkRole.Social] = social,
            [SdkRole.Intents] = new IntentLibrary(this, social),
            [SdkRole.Phone] = new PhoneLibrary(this),
        };
        world.InputDue += Pump;
    }

    public event Action<string>? MessageReceived;

    internal SdkService Service { get; }

    internal SdkNotices Notices { get; } = new();

    internal LoginLibrary Login { get; }

    public object? Call(string role, string method, params object?[] arguments)
    {
        if (method == BindMethod)
            return this;

        var library = _libraries.GetValueOrDefault(role);
        var target = library?.GetType().GetMethod(method, Methods, Type.GetTypeArray(arguments!));
        if (target == null && PhoneOnly.Contains((role, method)))
        {
            Notices.Show(TextId.SdkDeviceSender, TextId.SdkNotOnDesktop);
            return null;
        }

        if (target == null)
            throw new MissingMethodException(role, method);

        return target.Invoke(library, BindingFlags.DoNotWrapExceptions, null, arguments, null);
    }

    /// <summary>Queues an answer for the next frame.</summary>
    internal void Send(string agent, string message, params object[] values) =>
        _outbox.Enqueue(string.Join(Nuro.DELIMITER_CHARS, agent, message, string.Join(Nuro.DELIMITER_CHARS_V, values)));

    private void Pump()
    {
        Service.Poll();
        Notices.Poll();

        // What a handler's own calls bring about waits for the next frame.
        for (var due = _outbox.Count; due > 0; due--)
        {
            var message = _outbox.Dequeue();
            MessageReceived?.Invoke(message);
        }
    }
}
