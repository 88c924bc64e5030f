/*
 * Connects the phone rules to the SDK's web calls, the client's own report and the player's
 * profile. Each SDK call passes through Answer, which finds the account, hands its record to the
 * action, and adds the resulting status to the action's reply.
 */
namespace House.Phones;

public sealed partial class PhonesFeature
{
    private const int NotSignedIn = 16;

    protected override void Setup(FeatureSetup on)
    {
        // Adds nothing of its own, as the status from Answer is the whole reply.
        OnPhone(SdkCall.PhoneStatus, (_, _) => []);
        OnPhone(SdkCall.SendBindCode, (call, phone) => Describe(SendBindCode(phone, call.Text(PhoneKey.Number))));
        OnPhone(SdkCall.SendPassCode, (_, phone) => Describe(SendPassCode(phone)));
        OnPhone(SdkCall.ConfirmBindCode, (call, phone) => Describe(ConfirmBindCode(phone, call.Text(PhoneKey.Code))));
        OnPhone(SdkCall.ConfirmPassCode, (call, phone) => Describe(ConfirmPassCode(phone, call.Text(PhoneKey.Code))));

        // The client's report is answered, not believed: only a code binds a number.
        on.Call.OnTelephoneIdentifyInfo((player, protocol, _, _, _, _) =>
            player.Send(ClientCalls.TelephoneIdentifyInfoReply(protocol, IsBound(player) ? 1u : 0u, "", [], [])));
        on.Event<DescribingPlayer>(profile => profile.Info[PlayerInfoKey.IsPhoneBound] = IsBound(profile.Player));
        on.Command("phone", (player, _) => Vouch(player));

        void OnPhone(SdkCall id, Func<WebCall, PhoneRecord, JsonObject> act) =>
            on.Web(WebModule.Sdk, (int)id, call => Answer(call, act));
    }

    /// <summary>
    /// The code is null unless the result is Sent.
    /// </summary>
    private static JsonObject Describe((CodeDispatch Result, string? Code) dispatch) =>
        new() { [PhoneKey.Result] = (int)dispatch.Result, [PhoneKey.Code] = dispatch.Code };

    private static JsonObject Describe(bool accepted) => new() { [PhoneKey.Result] = accepted ? CodeAccepted : CodeRefused };

    /// <summary>Every answer ends with the status as it is after the call.</summary>
    private WebReply Answer(WebCall call, Func<WebCall, PhoneRecord, JsonObject> act)
    {
        if (Get<AccountsFeature>().FindSdkCaller(call) is not { } account)
            return WebReply.Refuse(NotSignedIn);

        var answer = act(call, Load(account.Number));
        // Records are immutable and actions save changed copies, so the one passed in is stale by
        // now. After a third wrong code it would still show 2 failures, where the reloaded one
        // shows 3, a lock of about 600 seconds and no time left on the code.
        var phone = Load(account.Number);
        answer[PhoneKey.Status] = new JsonArray(
            phone.Number == null ? 0 : 1,
            SecondsUntil(phone.LockedUntil),
            SecondsUntil(phone.CodeExpires),
            SecondsUntil(phone.PassExpires),
            phone.Failures,
            phone.History);
        return WebReply.Ok(answer);
    }

    /// <summary>
    /// Moments already past count as 0, which covers the Unix epoch defaults of an account without
    /// a row.
    /// </summary>
    private long SecondsUntil(DateTimeOffset end) => Math.Max(0, end.ToUnixTimeSeconds() - Now.ToUnixTimeSeconds());
}
