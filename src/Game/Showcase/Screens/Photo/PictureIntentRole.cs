namespace NuroSDK;

/// <summary>The SDK's role that stands for the phone's intents.</summary>
public static class PictureIntentRole
{
    extension(SdkRole)
    {
        public static string Intents => "intents";
    }
}
