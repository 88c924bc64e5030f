/*
 * Replaces the player's recipes with those the server sends and tells the backpack's listeners.
 * The new dictionary is built whole before SetData swaps it in, so an error code or an unreadable
 * text keeps the old recipes and raises RecipeListFailed in place of ReplyItemList.
 */
namespace OrvexStack;

/// <summary>The recipes on offer, by id.</summary>
public partial class ReplyItemCompositeList
{
    private const uint RESULT_CODE_SUCCESS = ItemResultCode.Success;

    public override void Invoke(uint p1, string p2)
    {
        var player = PlayerData.Instance;
        if (p1 != RESULT_CODE_SUCCESS)
        {
            DebugTracer.Error(DebugTracer.KEY_ERROR, "ReplyItemCompositeList get error, code:{0}, json:{1}", p1, p2);
            player.Backpack.Raise(BackpackEventType.RecipeListFailed, p1);
            return;
        }

        if (!ServerReply.TryRead(nameof(ReplyItemCompositeList), () => ReadRecipes(p2), out var recipes))
        {
            player.Backpack.Raise(BackpackEventType.RecipeListFailed, ItemResultCode.Unreadable);
            return;
        }

        player.CompositeData.SetData(recipes);
        // Raised after SetData, so that listeners who read the recipes now get the new ones.
        player.Backpack.Raise(BackpackEventType.ReplyItemList);
    }

    private static Dictionary<uint, ItemCompositeData> ReadRecipes(string json)
    {
        var recipes = new Dictionary<uint, ItemCompositeData>();
        foreach (var (id, row) in Json.ParseObject(json))
        {
            // A recipe without a design row is dropped, and the others are still kept. The check
            // also looks the row up, which the recipe then caches.
            if (ReadRecipe(ServerReply.KeyToId(id), row.ToObject()) is { DesignData: not null } recipe)
                recipes[recipe.ID] = recipe;
        }

        return recipes;
    }

    /// <summary>Null if it names an unknown item: shown without that, it would hide a part of its price.</summary>
    private static ItemCompositeData? ReadRecipe(uint id, JsonObject row)
    {
        var product = ItemManager.CreateKnownItem(row.UInt("item_id"), row.UInt("item_amount"));
        var pairs = ItemChange.ReadList(row.Member("material"));
        var materials = ItemChange.ToDetails(pairs);
        // ToDetails leaves out unknown items, so a shorter list betrays one: three pairs that give
        // two records reject the recipe.
        if (product is null || materials.Count < pairs.Count)
            return null;

        return new ItemCompositeData
        {
            ID = id,
            EndTimeStamp = row.Int("end_timestamp"),
            ItemData = product,
            MaterialItemData = materials,
        };
    }
}
