/*
 * Gives the computer players a voice through ChatFeature. A sign-in starts a chain of timers: Talk
 * sets the next timer, puts a random remark on the board, and lets the chain end once it finds
 * nobody online. Private lines are answered apart from that, each by a timer of its own, and the
 * chat command posts a given text at once.
 */
namespace House.Social;

/// <summary>Has the computer players chat on the board while anybody is there to read, and answer private lines.</summary>
public sealed class SmallTalkFeature : Feature
{
    private static readonly TimeSpan FirstPause = TimeSpan.FromSeconds(15);
    private static readonly TimeSpan Pause = TimeSpan.FromSeconds(75);
    private static readonly TimeSpan TypingTime = TimeSpan.FromSeconds(3);

    private static readonly string[] Remarks =
    [
        "Good evening, everyone!", "Anyone for a quick game in the Tea House?", "One tile away, three hands in a row...",
        "Never discard a red dragon late... Never.", "Fresh pot of oolong, fresh luck.", "Who keeps taking my five of bamboo?",
        "Four flowers and nothing else. Lovely garden, though.", "The lanterns look beautiful tonight.",
        "Just one more hand, then bed.", "Self-drawn on the very last tile!", "Bamboo Court has a free seat, come along.",
        "My grandmother would have ponged that.", "Good luck at the tables, friends.", "恭喜發財! May your walls be kind.",
    ];

    private static readonly string[] Answers =
    [
        "Hello! Good to hear from you.", "I am in the middle of a hand. Talk soon!", "Ha! See you at the tables.",
        "May the east wind favour you.", "Shall we play a round later?", "Tea first, then tiles.",
    ];

    // A source of its own leaves the games' seed untouched.
    private Random _whim = null!;
    /// <summary>
    /// True while a Talk timer is pending, so that further sign-ins start no second chain.
    /// </summary>
    private bool _isTalking;

    private ChatFeature Chat => Get<ChatFeature>();

    protected override void Setup(FeatureSetup on)
    {
        _whim = Options.Seed is { } seed ? new Random(seed) : new Random();
        on.Event<SignedIn>(_ => Db.AfterCommit(BeginTalking));
        on.Event<PrivateLineSent>(line =>
        {
            // The sender must be a person, so that an answer never calls forth another.
            if (line.Recipient.IsComputer && !line.Sender.IsComputer)
                Timers.After(TypingTime, () => Chat.Tell(line.Recipient, line.Sender, Any(Answers)));
        });
        on.Command("chat TEXT", (_, arguments) => Remark(arguments.Rest(0)));
    }

    private void BeginTalking()
    {
        if (_isTalking || !Options.SmallTalk)
            return;

        _isTalking = true;
        Timers.After(FirstPause, Talk);
    }

    private void Talk()
    {
        // After a sign-in at second 0, remarks come at 15, 90 and 165. When nobody is online the
        // flag falls with the chain, and the next sign-in starts a new one.
        _isTalking = State.Sessions.Online.Count > 0;
        if (!_isTalking)
            return;

        Timers.After(Pause, Talk);
        Remark(Any(Remarks));
    }

    private void Remark(string text) => Chat.Say(Any(Get<ComputersFeature>().All), text);

    /// <summary>
    /// The list must not be empty, or the index throws.
    /// </summary>
    private T Any<T>(IReadOnlyList<T> choices) => choices[_whim.Next(choices.Count)];
}
