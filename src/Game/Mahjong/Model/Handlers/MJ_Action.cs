/*
 * Turns the server's offer into the lists of possible moves in the tile data, then raises at most
 * one event: the menu of claims or the plain discard. The offer is either the bare actions, keyed
 * by action number, or an object that wraps them together with a suggestion. Suggestion and
 * actions share the same readers, as both use the same layout for chows and ready hands. The lists
 * are filled before the event, so listeners can read them.
 */
using ActionType = Game.Project.Definition.MjDefine.ActionType;

namespace OrvexStack;

/// <summary>What the own player may do now, perhaps with a suggestion.</summary>
public partial class MJ_Action
{
    private const string ActionsKey = "actions";
    private const string DirectiveKey = "directive";
    private const string ClaimedTileKey = "c";

    public override void Invoke(string offer)
    {
        Log.Debug(offer);
        var tiles = MjData.Current.TilesData;
        var actions = Json.ParseObject(offer);
        // A bare offer skips this block and leaves the directive of an earlier message as it was.
        if (actions.Has(ActionsKey))
        {
            // The suggestion has to be read first, since the next line replaces the wrapper that
            // holds it.
            ReadSuggestion(actions.Object(DirectiveKey), tiles.Directive);
            actions = actions.Object(ActionsKey);
        }

        tiles.DoChowList = ReadChows(actions);
        tiles.DoPongList = actions.For(ActionType.PONG).ToNumbers();
        tiles.DoExposedKongList = actions.For(ActionType.EXPOSED_KONG).ToNumbers();
        tiles.DoCanceledKongList = actions.For(ActionType.CONCEALED_KONG).ToNumbers();
        tiles.DoAddKongList = actions.For(ActionType.ADD_KONG).ToNumbers();
        tiles.DoListenTipList = ReadReadyHands(actions);

        var keys = actions.Select(action => action.Key).ToList();
        // One key that opens the menu is enough; the event then carries all the keys, and a
        // discard in the same offer raises no event of its own.
        if (keys.Exists(OpensMenu))
            MjData.Current.Raise(MjEventType.MJ_Action, keys);
        else if (actions.For(ActionType.DISCARD).ToBool())
            MjData.Current.Raise(MjEventType.MJ_DoDiscard);
    }

    /// <summary>
    /// A key that is no number opens nothing. The range test depends on the order of the enum's
    /// values from CHOW to ADD_KONG.
    /// </summary>
    private static bool OpensMenu(string key) =>
        uint.TryParse(key, out var action) && (ActionType)action is >= ActionType.CHOW and <= ActionType.ADD_KONG;

    private static void ReadSuggestion(JsonObject suggestion, Directive directive)
    {
        directive.Clear();
        directive.Chow = ReadChows(suggestion);
        directive.Pong = suggestion.For(ActionType.PONG).ToNumbers();
        directive.ExposedKong = suggestion.For(ActionType.EXPOSED_KONG).ToNumbers();
        directive.CanceledKong = suggestion.For(ActionType.CONCEALED_KONG).ToNumbers();
        directive.AddKong = suggestion.For(ActionType.ADD_KONG).ToNumbers();
        directive.ReadyHands = ReadReadyHands(suggestion);
        directive.Win = suggestion.For(ActionType.WIN).ToBool();
        directive.Discard = suggestion.For(ActionType.DISCARD).ToNumbers();
        directive.Pass = suggestion.For(ActionType.PASS).ToBool();
        if (directive.ReadyHands.Count == 0)
            return;

        Log.Warn("Set ReadyHandsForDiscard");
        // Parsed a second time, so the two properties hold separate dictionaries and a change to
        // one does not reach the other.
        directive.ReadyHandsForDiscard = ReadReadyHands(suggestion);
    }

    private static List<List<uint>> ReadChows(JsonObject actions)
    {
        var chows = actions.For(ActionType.CHOW);
        var claimed = chows.UInt(ClaimedTileKey);
        // The claimed tile goes between the two from the hand: with "c" at 5, the pair [4, 6]
        // becomes [4, 5, 6]. A pair of fewer than two numbers throws.
        return [.. chows.Members()
            .Where(member => member.Key != ClaimedTileKey)
            .Select(member => member.Value.ToNumbers())
            .Select(pair => new List<uint> { pair[0], claimed, pair[1] })];
    }

    /// <summary>
    /// Maps each discard to the numbers listed under it; two keys that read as the same number
    /// throw.
    /// </summary>
    private static Dictionary<uint, List<uint>> ReadReadyHands(JsonObject actions) =>
        actions.For(ActionType.READY_HANDS).Members()
            .ToDictionary(discard => MjJson.KeyNumber(discard.Key), discard => discard.Value.ToNumbers());
}
