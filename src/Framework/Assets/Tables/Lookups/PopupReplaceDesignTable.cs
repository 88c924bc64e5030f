namespace Game.Form;

public sealed partial class PopupReplaceDesignTable
{
    private const int FromMessageBox = 1;
    private const int FromGetOneItem = 2;

    /// <summary>The first rule for a message box that shows exactly this text.</summary>
    public PopupReplaceDesignData? GetReplaceDesignDataForMessageBox(string? srcString) => srcString is null
        ? null
        : Rows.FirstOrDefault(row => row.srcType == FromMessageBox && DefString.GetString(row.srcStringId) == srcString);

    /// <summary>The first rule for a reward of exactly this item and amount.</summary>
    public PopupReplaceDesignData? GetReplaceDesignDataForGetOneItem(int itemId, int itemAmount) =>
        itemId == 0 || itemAmount == 0
            ? null
            : Rows.FirstOrDefault(
                row => row.srcType == FromGetOneItem && row.itemId == itemId && row.itemAmount == itemAmount);
}
