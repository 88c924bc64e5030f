/*
 * Passes the game's phone verification requests to the service and turns the replies into messages
 * for the game. Every request goes through Post, which sends the status list first and then runs
 * the caller's own step. SendCode uses that step to show the code as a notice, and Confirm to
 * clear the notices; both then answer with a result.
 */
using System.Text.Json.Nodes;
using Game.Core;
using Game.Form;
using NuroSDK;
using Wire;
using static NuroSDK.Platform.TelephoneVerifyPlatform;

namespace Desktop.Sdk;

/// <summary>Phone verification. The text message is a notice, which stays for as long as its code is good.</summary>
internal sealed class PhoneLibrary(PhoneSdk sdk) : SdkLibrary(sdk, Nuro.PALTFORM_TELEPHONE_VERIFY_AGENT)
{
    /// <summary>
    /// Counts from zero: the third entry of the status list holds the seconds for which the code
    /// stays good.
    /// </summary>
    private const int CodeSecondsIndex = 2;

    public void GetTelephoneVerifyStatus() => Post(SdkCall.PhoneStatus, []);

    public void StartTelephoneBind(string number) => SendCode(SdkCall.SendBindCode, new() { [PhoneKey.Number] = number });

    public void RequestTelephoneVerifyPass() => SendCode(SdkCall.SendPassCode, []);

    public void DoTelephoneBind(string code) =>
        Confirm(SdkCall.ConfirmBindCode, code, TELEPHONE_VERIFY_PLATFORM_BIND_RESULT_MSG);

    public void DoTelephoneVerifyPass(string code) =>
        Confirm(SdkCall.ConfirmPassCode, code, TELEPHONE_VERIFY_PLATFORM_REQUEST_PASS_RESLULT_MSG);

    private static int CodeSeconds(SdkReply reply) =>
        reply.Data.List(PhoneKey.Status).ElementAtOrDefault(CodeSecondsIndex).ToInt();

    private void SendCode(SdkCall call, JsonObject data) => Post(call, data, reply =>
    {
        // A reply without a result counts as a failure, so the game still gets an answer.
        var result = reply.Data.Int(PhoneKey.Result, STATUS_REQUEST_VERIFY_CODE_FAIL);
        if (result == STATUS_REQUEST_VERIFY_CODE_SUCCESS)
        {
            var message = string.Format(DefString.GetSystemString(TextId.SdkCodeMessage), reply.Data.Text(PhoneKey.Code));
            Sdk.Notices.Show(DefString.GetSystemString(TextId.SdkCodeSender), message, CodeSeconds(reply));
        }

        Answer(TELEPHONE_VERIFY_PLATFORM_SEND_VERIFY_CODE_RESULT_MSG, result);
    });

    /// <summary>
    /// The message tells the game which request the result belongs to, binding or pass.
    /// </summary>
    private void Confirm(SdkCall call, string code, string message) => Post(call, new() { [PhoneKey.Code] = code }, reply =>
    {
        // No seconds left means that the code is used up or over; while some remain, as they may
        // after a mistyped code, the notice stays readable.
        if (reply.IsOk && CodeSeconds(reply) == 0)
            Sdk.Notices.Clear();

        Answer(message, reply.Data.Int(PhoneKey.Result, STATUS_BIND_FAIL));
    });

    // The status goes first: the game judges each result by the deadlines that it holds.
    private void Post(SdkCall call, JsonObject data, Action<SdkReply>? done = null) =>
        Sdk.Service.PostSignedIn(call, data, reply =>
        {
            if (reply.IsOk)
                Answer(TELEPHONE_VERIFY_PLATFORM_SEND_STATUS_MSG, [.. reply.Data.List(PhoneKey.Status).Select(n => n.ToInt())]);

            // Runs for failed replies too, so that SendCode and Confirm can report them; a plain
            // status request has no such step and stays silent on failure.
            done?.Invoke(reply);
        });
}
