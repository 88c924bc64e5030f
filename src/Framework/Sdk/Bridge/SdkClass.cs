using System.Runtime.CompilerServices;

namespace NuroSDK;

/// <summary>
/// A handle on one class of the phone's SDK. Unless a method is named, the one called is the caller's namesake. A
/// call that fails throws.
/// </summary>
public sealed class SdkClass(string role)
{
    /// <summary>The class's one object; null, after a log line, when the SDK has none.</summary>
    public SdkClass? Bind()
    {
        if (Call<object?>([], "Instance") != null)
            return this;

        Journal.Info("Initialize Failed!!");
        return null;
    }

    public void Call(object?[]? arguments = null, [CallerMemberName] string method = "") =>
        Call<object?>(arguments, method);

    public T Call<T>(object?[]? arguments = null, [CallerMemberName] string method = "") =>
        Device.Get<INativeBridge>().Call(role, method, arguments ?? []) is T result ? result : default!;

    /// <summary>Calls a method that returns a text; no text reads as an empty one.</summary>
    public string Text(object?[]? arguments = null, [CallerMemberName] string method = "") =>
        Call<string?>(arguments, method) ?? "";
}
