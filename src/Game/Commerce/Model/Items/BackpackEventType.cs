namespace Game.Project.Player;

/// <summary>The events of <see cref="BackpackData"/>. Their numbers are all <see cref="uint"/>.</summary>
public static class BackpackEventType
{
    /// <summary>The recipes have arrived. The item list raises no event.</summary>
    public const int ReplyItemList = 1;

    /// <summary>Carries the code, and the id and amount of what was received.</summary>
    public const int ReplyItemSell = 2;

    /// <summary>
    /// Carries the code; the item too if used or not usable now; and, if used, the list of what it gave.
    /// </summary>
    public const int ReplyItemUse = 3;

    /// <summary>Carries the code and the capacity.</summary>
    public const int ReplyBackpackExtends = 4;

    /// <summary>Carries the added item.</summary>
    public const int NotifyItemAdd = 5;

    /// <summary>Carries the code, and the id and amount of what was crafted.</summary>
    public const int ReplyItemComposite = 6;

    /// <summary>Comes in place of <see cref="ReplyItemList"/>, with the code.</summary>
    public const int RecipeListFailed = 7;
}
