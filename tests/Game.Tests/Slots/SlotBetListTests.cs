/*
 * Feeds bet list replies to the handler and checks that an unusable one leaves the stored bets
 * alone. The loaded scene's name decides whether Slot1Data or Slot2Data is looked at, so it is set
 * before the first reply.
 */
namespace Game.Tests;

// The house answers a player it does not see at a machine, as just after signing in again, with an empty bet list.
public sealed class SlotBetListTests : GameTest
{
    [Theory]
    [InlineData(SceneNameDefine.MAIN_SCENE_SLOT1_PLAY, """{"bet_list":[]}""")]
    [InlineData(SceneNameDefine.MAIN_SCENE_SLOT2_PLAY, """{"bet_list":[]}""")]
    [InlineData(SceneNameDefine.MAIN_SCENE_SLOT2_PLAY, """{"bet_list":[5,10]}""")]
    [InlineData(SceneNameDefine.MAIN_SCENE_SLOT1_PLAY, """{"bets":[5]}""")]
    [InlineData(SceneNameDefine.MAIN_SCENE_SLOT2_PLAY, """{"bet_list":[5""")]
    public void ABetListWithoutBetsOrThatCannotBeReadKeepsTheBets(string scene, string reply)
    {
        GameRuntime.LoadedSceneName = scene;
        // A good reply comes first, so that there are bets to lose.
        new OrvexStack.MachineReplyBetList().Invoke("""{"bet_list":[100,200],"all_bet_list":[100,200,300]}""");

        new OrvexStack.MachineReplyBetList().Invoke(reply);

        var bets = scene == SceneNameDefine.MAIN_SCENE_SLOT1_PLAY ? Slot1Data.Current.BetType : Slot2Data.Current.BetType;
        Assert.Equal([100, 200], bets);
        // Exactly one warning: the good reply gives none, the bad one does.
        Assert.Single(Warnings, warning => warning.Contains("bet list", StringComparison.Ordinal));
        // The reply [5,10] lacks all_bet_list and is refused whole for the second game.
        if (scene == SceneNameDefine.MAIN_SCENE_SLOT2_PLAY)
            Assert.Equal([100, 200, 300], Slot2Data.Current.AllBetType);
    }
}
