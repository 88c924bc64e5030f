/*
 * Drives the title screen's panel as a player would, by clicks on its texts, and checks sounds,
 * messages, locks and calls to the SDK. The constructor provides the fake phone before the panel
 * loads, and waits until the panel is open. Answers from the SDK, the social network and the
 * server are passed straight to their handlers, so no server is needed.
 */
namespace Game.Tests.Login;

/// <summary>The title screen's panel, in a scene that only listens.</summary>
public sealed class LoginScreenTests : ScreenTest
{
    private readonly List<string> _sounds;
    private readonly FakeApplication _phone = new();

    public LoginScreenTests()
    {
        World.Provide<IApplication>(_phone);
        LoadSystemPanels();
        // The list goes on filling during the test, so it is fetched once, before the panel is
        // there.
        _sounds = HearSounds();
        var request = PanelManager.Instance.LoadPanelAndActive(PanelNameDefine.PANEL_LOGIN, Global.AnchorCenter);
        RunUntil(() => request.IsDone);
        RunFor(1);
    }

    // The buttons that hand the player to the social network, and the way back, make no sound.
    [Theory]
    [InlineData(1, "I have an account")]
    [InlineData(1, "I have an account", "Back")]
    [InlineData(1, "I have an account", "Teahouse")]
    [InlineData(0, "Teahouse")]
    [InlineData(2, "I have an account", "Account number")]
    [InlineData(3, "I have an account", "Account number", "Cancel")]
    [InlineData(3, "I have an account", "Account number", "Confirm")]
    public void The_buttons_click_as_they_act(int clicks, params string[] path)
    {
        foreach (var target in path)
            Click(target);

        // Comparing the whole list also catches a sound other than the click.
        Assert.Equal(Enumerable.Repeat(SoundName.GAME_CLICK, clicks), _sounds);
    }

    [Theory]
    [InlineData("sdk", "2", "-1")]
    [InlineData("sdk", "41004", "7")]
    [InlineData("social", "Login", "no network")]
    public void A_refused_sign_in_gives_the_screen_back_and_says_why(string source, params string[] fields)
    {
        // A sign-in has to be under way first, so that there is a notice for the refusal to
        // remove.
        Click("Play as guest");
        Assert.True(Sees(DefString.GetString(TextId.LoginSigningIn)));

        if (source == "sdk")
            LoginManager.Instance.ProcessError_Nuro(fields);
        else
            LoginManager.ProcessCallbackOnError(fields);

        RunFor(1);
        Assert.False(Sees(DefString.GetString(TextId.LoginSigningIn)));
        Assert.DoesNotContain(LockKey.LOGIN_LOCK, Locks);
        // The rows share one number because none of them carries a reason with a number of its
        // own; 41004 with "7" is such a case.
        Assert.True(Sees(DefString.Format(TextId.LoginRefused, WebApiExceptionNo.WEB_API_ERROR)));
        Assert.NotEmpty(TakeErrors());
    }

    /// <summary>
    /// Codes 1 and 5 have their own texts, while 6 gets the general one with the code in brackets.
    /// </summary>
    [Theory]
    [InlineData(1u, "Somebody already goes by that name.")]
    [InlineData(5u, "You already have a nickname.")]
    [InlineData(6u, "That name was refused. (6)")]
    public void The_servers_verdict_on_a_nickname_is_shown_in_its_view(uint code, string warning)
    {
        // The server's request for a name is what opens the view, so it comes before the verdict.
        new Login_InitName().Invoke();
        Step();
        Assert.True(Sees(DefString.GetString(TextId.NicknameDescription)));

        new ReplyCreateName().Invoke(code, []);
        Step();

        Assert.True(Sees(warning));
        // A refused name must not reach the SDK, or the two sides would disagree on it.
        Assert.DoesNotContain(Sdk.Calls, call => call.StartsWith(nameof(NuroFunction.RequestSetNickname)));
    }

    [Fact]
    public void An_accepted_nickname_is_told_to_the_SDK_and_the_view_stays()
    {
        new Login_InitName().Invoke();
        Step();
        Click("Suggest");

        new ReplyCreateName().Invoke(0, []);
        Step();

        Assert.Contains(Sdk.Calls, call => call.StartsWith(nameof(NuroFunction.RequestSetNickname)));
        // The verdict alone does not close the view, even when the name is accepted.
        Assert.True(Sees(DefString.GetString(TextId.NicknameDescription)));
    }

    [Fact]
    public void The_screen_stays_awake() => Assert.True(_phone.KeepAwake);
}
