/*
 * Checks the SDK test screen, which puts its own handlers into the static delegate fields of the
 * platform adapters while it runs. Each test adds Demo to a node and calls Step before using it,
 * since the handlers must be in place first. Results are read from the static Demo.Status and
 * Demo.Result or from the calls recorded in Sdk.
 */
using System.Linq.Expressions;
using System.Reflection;
using Game.Developer;

namespace Game.Tests.Developer;

public sealed class SdkTestScreenTests : GameTest
{
    // Slots that the screen leaves to the game: nothing of the screen answers them.
    private static readonly string[] LeftToTheGame =
    [
        nameof(NuroPlatform.doMsgProcessGetQVWebURL),
        nameof(GooglePlatform.doEventDeviceNotSupportGooglePlayService),
        nameof(GooglePlatform.doEventVerifyFail),
    ];

    private static readonly Type[] Adapters =
        [typeof(NuroPlatform), typeof(FacebookPlatform), typeof(GooglePlatform), typeof(TelephoneVerifyPlatform), typeof(CorvanePlatform)];

    [Fact]
    public void TheScreenAnswersInEverySlotOfTheSdkWhileItRunsAndGivesEachBackWhenItCloses()
    {
        var slots = Adapters.SelectMany(type => type.GetFields(BindingFlags.Public | BindingFlags.Static))
            .Where(field => typeof(Delegate).IsAssignableFrom(field.FieldType) && !LeftToTheGame.Contains(field.Name))
            .ToList();
        // Each slot gets a delegate instance of its own, so the identity checks can tell whether
        // the screen replaced it and later put back exactly that one.
        var games = slots.ToDictionary(slot => slot, slot => Quiet(slot.FieldType));
        foreach (var (slot, handler) in games)
            slot.SetValue(null, handler);

        var screen = new Node("SdkTestScreen").Add<Demo>();
        Step();
        Assert.All(slots, slot => Assert.NotSame(games[slot], slot.GetValue(null)));
        Assert.All(slots, slot => Assert.NotNull(slot.GetValue(null)));

        screen.Node.Destroy();
        Step();
        Assert.All(slots, slot => Assert.Same(games[slot], slot.GetValue(null)));
    }

    [Fact]
    public void OnlyTheSignInTokenIsMasked()
    {
        new Node("SdkTestScreen").Add<Demo>();
        Step();
        // Only the first argument is the token: its length may be shown but not its text, while
        // the second argument appears in full.
        string token = new('t', 40);
        NuroPlatform.doMsgProcessDelegateSuccess!([token, "second"]);

        Assert.Equal("Success[2]", Demo.Status);
        Assert.DoesNotContain(token, Demo.Result, StringComparison.Ordinal);
        Assert.Contains("arg0: ******** (40 characters)", Demo.Result, StringComparison.Ordinal);
        Assert.Contains("arg1: second", Demo.Result, StringComparison.Ordinal);
    }

    [Fact]
    public void TheStoresOrderInformationClaimsEveryOrderItNames()
    {
        new Node("SdkTestScreen").Add<Demo>();
        Step();
        // The order numbers are the keys of the JSON object, and both go into a single claim,
        // separated by a space.
        Sdk.Say("2@@@1@@@1", """2@@@17@@@{"GPA.1":{"p":7},"GPA.2":{"p":9}}""");

        Assert.Contains("GPPClaimOrder([GPA.1 GPA.2])", Sdk.Calls);
    }

    [Theory]
    [InlineData(30, false)]
    [InlineData(31, true)]
    public void AnArgumentLongerThanThirtyCharactersShowsItsEnds(int length, bool shortened)
    {
        string text = string.Concat(Enumerable.Range(0, length).Select(i => (char)('a' + (i % 26))));
        string shown = Demo.Shorten(text);

        // A text of 30 characters stays whole; one of 31 shrinks to 23, of which three are the
        // dots.
        Assert.Equal(shortened ? 23 : text.Length, shown.Length);
        Assert.Equal(shortened, shown.Contains("...", StringComparison.Ordinal));
    }

    /// <summary>
    /// Compiles a do-nothing handler for a delegate type known only at run time, copying its
    /// parameter types from Invoke. The empty body is void, so this works only for delegates that
    /// return nothing.
    /// </summary>
    private static Delegate Quiet(Type type)
    {
        var parameters = type.GetMethod("Invoke")!.GetParameters().Select(p => Expression.Parameter(p.ParameterType)).ToArray();
        return Expression.Lambda(type, Expression.Empty(), parameters).Compile();
    }
}
