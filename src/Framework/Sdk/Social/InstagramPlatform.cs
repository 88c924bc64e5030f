namespace NuroSDK.Platform;

/// <summary>Shares pictures on the photo network.</summary>
public sealed class InstagramPlatform : SdkAdapter
{
    public const string INSTAGRAM_PLATFORM_CALLBACK_ONSUCCESS_MSG = "1";
    public const string INSTAGRAM_PLATFORM_CALLBACK_ONCANCEL_MSG = "2";
    public const string INSTAGRAM_PLATFORM_CALLBACK_ONERROR_MSG = "3";
    public const string SHAREPHOTO_API = "SharePhoto";

    public static dMsgProcess? doMsgProcessCallbackOnSuccess;
    public static dMsgProcess? doMsgProcessCallbackOnCancel;
    public static dMsgProcess? doMsgProcessCallbackOnError;

    private static readonly SdkClass mJc = new(SdkRole.Photos);
    private static InstagramPlatform? mInstance;

    private InstagramPlatform()
    {
        mMsgProcesses[INSTAGRAM_PLATFORM_CALLBACK_ONSUCCESS_MSG] =
            args => doMsgProcessCallbackOnSuccess?.Invoke(args ?? []);
        mMsgProcesses[INSTAGRAM_PLATFORM_CALLBACK_ONCANCEL_MSG] =
            args => doMsgProcessCallbackOnCancel?.Invoke(args ?? []);
        mMsgProcesses[INSTAGRAM_PLATFORM_CALLBACK_ONERROR_MSG] =
            args => doMsgProcessCallbackOnError?.Invoke(args ?? []);
    }

    public static InstagramPlatform Instance() => mInstance ??= new InstagramPlatform();

    public static void SharePhoto(string imgPath) => mJc.Call([imgPath]);

    [StaticReset]
    internal static void ResetStatics()
    {
        mInstance = null;
        doMsgProcessCallbackOnSuccess = doMsgProcessCallbackOnCancel = doMsgProcessCallbackOnError = null;
    }
}
