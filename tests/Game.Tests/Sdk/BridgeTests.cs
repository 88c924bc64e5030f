namespace Game.Tests.Sdk;

public sealed class BridgeTests : GameTest
{
    /// <summary>
    /// Empty pieces are dropped and anything after the third part is ignored: the second row splits
    /// into 1, 0, a######b### and more, and its arguments into a and b. Without arguments the
    /// handler gets an empty array, which joins to "", while null means that it was not called.
    /// </summary>
    [Theory]
    [InlineData("1@@@0@@@a###b", "a|b")]
    [InlineData("@@@1@@@0@@@a######b###@@@more", "a|b")]
    [InlineData("1@@@0", "")]
    [InlineData("6@@@0@@@a", null)]
    public void A_message_is_split_and_routed_by_its_agent(string message, string? payload)
    {
        string? heard = null;
        NuroPlatform.doMsgProcessDelegateTest = args => heard = string.Join('|', args);
        Sdk.Say(message);
        Assert.Equal(payload, heard);
    }

    /// <summary>
    /// The rows cover a message without parts, an unknown command, a code that is no number, a
    /// missing code, a status with a bad fourth value, and two replies with no action to go to.
    /// </summary>
    [Theory]
    [InlineData("secret")]
    [InlineData("1@@@99@@@secret")]
    [InlineData("2@@@10@@@secret")]
    [InlineData("2@@@4")]
    [InlineData("7@@@1@@@1###0###0###secret")]
    [InlineData("1@@@9@@@{}")]
    [InlineData("""1@@@9@@@{"reply":100}""")]
    public void A_bad_message_is_one_error_that_changes_nothing_and_repeats_no_value(string message)
    {
        // A handler that fires by mistake logs a second error, which breaks the check for exactly
        // one.
        GooglePlatform.doEventRequestGold = GooglePlatform.doEventPurchaseFailed = () => Journal.Error("Fired.");
        Sdk.Say(message);

        Assert.DoesNotContain("secret", Assert.Single(TakeErrors()));
        // The status row starts with 1 for bound and fails only at its fourth value, so this shows
        // that a status is not applied halfway.
        Assert.False(TelephoneVerifyPlatform.Instance().IsBind());
    }

    [Fact]
    public void A_sign_in_refreshes_the_phones_status_even_without_a_handler()
    {
        Sdk.Say("1@@@1@@@token");

        // The last native call is the status query, made although nobody handles the sign-in
        // itself.
        Assert.Equal("GetTelephoneVerifyStatus()", Sdk.Calls[^1]);
        Assert.Contains("[Delegate not implemented warning] missed : NuroPlatform.doMsgProcessDelegateSuccess", Warnings);
    }

    [Fact]
    public void The_reply_to_an_additional_command_reaches_the_action_registered_last()
    {
        const eNetCmd_Extended Command = eNetCmd_Extended.RequestPlayerInfos;
        const eNetCmd_Extended Reply = eNetCmd_Extended.RequestPlayerInfos_Reply;
        string[] heard = [];
        // Both registrations use the same reply, so the second replaces the first; the first would
        // log an error if it still ran.
        NuroFunction.AdditionalNuroProtocol(Command, ["a", "b"], Reply, _ => Journal.Error("Replaced."));
        NuroFunction.AdditionalNuroProtocol(Command, ["a", "b"], Reply, args => heard = args);
        // AdditionalGameProtocol takes an action as well but must not register it, or it would
        // displace the one that fills heard.
        NuroFunction.AdditionalGameProtocol(Command, [], Reply, _ => Journal.Error("Never registered."));
        Sdk.Say("""1@@@9@@@{"reply":99}###x""");

        // The action receives all the arguments, including the JSON from which the reply number 99
        // was read.
        Assert.Equal(["""{"reply":99}""", "x"], heard);
        Assert.Contains("AdditionalNuroProtocol(98, [a b])", Sdk.Calls);
    }

    [Fact]
    public void The_registry_tells_of_a_new_or_replaced_action_and_of_the_same_one_nothing()
    {
        const eNetCmd_Extended Reply = eNetCmd_Extended.RequestTelephoneBindAction_reply;
        List<string> told = [];
        // Journal.Written also reports lines of other threads, so Note compares against this one.
        var thread = Environment.CurrentManagedThreadId;
        Journal.Written += Note;
        Action<string[]> first = args => Journal.Info($"first {args.Length}");
        Action<string[]> second = args => Journal.Info($"second {args.Length}");

        NuroAdditionalProtocols.OnReplyRegister(Reply, first);
        // Registering the same delegate again must add no line. The four lines are one addition,
        // one replacement and two dispatches to second.
        NuroAdditionalProtocols.OnReplyRegister(Reply, first);
        NuroAdditionalProtocols.OnReplyRegister(Reply, second);
        NuroAdditionalProtocols.ReplyDispatcher((int)Reply, ["a", "b"]);
        NuroAdditionalProtocols.ReplyDispatcher((int)Reply, []);
        // Unsubscribed before the assertions, so that a failing one does not leave the handler
        // attached to the journal.
        Journal.Written -= Note;

        Assert.Equal(4, told.Count);
        Assert.StartsWith("Added new command RequestTelephoneBindAction_reply, action ", told[0]);
        Assert.StartsWith("command RequestTelephoneBindAction_replyoverride action from ", told[1]);
        Assert.Equal(["second 2", "second 0"], told[2..]);

        // A background thread of an earlier test may still write a line; only this thread's lines are the registry's.
        void Note(JournalEntry entry)
        {
            if (Environment.CurrentManagedThreadId == thread)
                told.Add(entry.Message);
        }
    }

    [Fact]
    public void The_social_id_is_kept_until_the_account_changes()
    {
        // The second message brings another id, but the one already held wins.
        Sdk.Say("4@@@1@@@Request_Pemissions###first", "4@@@1@@@Request_Pemissions###second");
        Assert.Equal("first", FacebookPlatform.GetGameFBUID());

        foreach (var change in new Action[] { NuroFunction.ClearInfoForLogin, FacebookPlatform.LogOut })
        {
            // The native answer is the name of the method under test, so each round expects a
            // different id and one left from the round before would fail.
            Sdk.Results["GetGameFBUserID"] = change.Method.Name;
            change();
            Assert.Equal(change.Method.Name, FacebookPlatform.GetGameFBUID());
        }
    }

    [Fact]
    public void The_social_id_is_asked_for_until_there_is_one_and_the_binding_every_time()
    {
        // A blank answer is not kept, so both reads ask again. The third read gets U and keeps it,
        // and the fourth never sees V: three native calls for four reads.
        Sdk.Results["GetGameFBUserID"] = "";
        Assert.Equal("", FacebookPlatform.GetGameFBUID() + FacebookPlatform.GetGameFBUID());
        Sdk.Results["GetGameFBUserID"] = "U";
        Assert.Equal("U", FacebookPlatform.GetGameFBUID());
        Sdk.Results["GetGameFBUserID"] = "V";
        Assert.Equal("U", FacebookPlatform.GetGameFBUID());
        FacebookPlatform.IsBindFacebook();
        FacebookPlatform.IsBindFacebook();

        Assert.Equal(3, Sdk.Calls.Count(call => call == "GetGameFBUserID()"));
        Assert.Equal(2, Sdk.Calls.Count(call => call == "IsBindFacebook()"));
    }

    [Fact]
    public void Each_list_of_invitations_replaces_the_last()
    {
        // The id of the request comes from the outer object, and the names and ids of the two
        // users from "to" and "from".
        const string Answer = "4@@@1@@@Send_Request_Data###";
        Sdk.Say(Answer + """{"data":[{"id":"7","to":{"id":"1","name":"Mei"},"from":{"id":"2","name":"Wu"}}]}""");
        var request = Assert.Single(FacebookPlatform.GetRequestDatatList());
        Assert.Equal(("7", "Mei", "2"), (request.Request_ID, request.To_User_Name, request.From_User_ID));

        Sdk.Say(Answer + """{"data":[]}""");
        // An empty list clears the earlier invitation instead of leaving it in place.
        Assert.Empty(FacebookPlatform.GetRequestDatatList());
    }

    [Fact]
    public void The_inventory_fills_in_what_the_store_leaves_out_and_a_broken_one_only_warns()
    {
        List<QVBillingProduct> products = [];
        // Products of both messages are gathered in one list, so a single entry shows that the
        // broken inventory delivered none.
        GooglePlatform.doEventQueryInventory = (_, list) => products.AddRange(list);
        Sdk.Say("""2@@@16@@@ok###["{\"price\":\"30\",\"price_amount_micros\":3000000000}"]""", "2@@@16@@@ok###[");

        var product = Assert.Single(products);
        // Neither original value is in the JSON, so both are taken from the current price.
        // 3000000000 does not fit an int and is capped at 2147483647 rather than wrapping to a
        // negative amount.
        Assert.Equal(("30", int.MaxValue), (product.original_price, product.original_price_micros));
        Assert.Single(Warnings);
    }

    [Fact]
    public void A_permission_answer_goes_to_the_latest_request()
    {
        string[] granted = [];
        // Arrives before there is any request, and must neither reach a later handler nor log an
        // error.
        Sdk.Say("0@@@1@@@early");
        PermissionManager.Instance().RequestPermission("a", new(_ => Journal.Error("Old."), null, null));
        PermissionManager.Instance().RequestPermissions(["b"], new(names => granted = names, null, null));
        Sdk.Say("0@@@1@@@a", "0@@@2@@@b");

        // Permission "a" was asked for by the first request, yet its answer goes to the second,
        // which took the first one's place.
        Assert.Equal(["a"], granted);
        // The denial of "b" finds no handler, as the other two are null, and is logged as an error
        // instead.
        Assert.Contains("denied", Assert.Single(TakeErrors()));
    }
}
