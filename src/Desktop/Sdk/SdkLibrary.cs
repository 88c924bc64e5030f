namespace Desktop.Sdk;

/// <summary>One class of the SDK. The game calls its public methods, and it answers under its agent code.</summary>
internal abstract class SdkLibrary(PhoneSdk sdk, string agent)
{
    protected PhoneSdk Sdk => sdk;

    protected void Answer(string message, params object[] values) => sdk.Send(agent, message, values);
}
