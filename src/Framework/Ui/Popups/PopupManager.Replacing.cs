namespace Game.Project.Global.Popup;

public sealed partial class PopupManager
{
    private const int ReplaceByMessageBox = 1;
    private const int ReplaceByCompanion = 4;

    /// <summary>The rules that have led to the popup being shown now; one that comes round again ends the chain.</summary>
    private readonly HashSet<PopupReplaceDesignData> _rulesFollowed = [];

    private static PopupReplaceDesignTable? Rules =>
        DesignTableManager.Instance.GetDesignTable<PopupReplaceDesignTable>();

    /// <summary>True if a rule has shown another popup in place of this message box.</summary>
    public bool CheckReplaceFromMessageBox(string? content, List<PopupBtnData>? btns, Action? cb) =>
        Replace(Rules?.GetReplaceDesignDataForMessageBox(content), cb, text =>
        {
            Log.Warn("from MessageBox to MessageBox .... ??\n[oldString]: {0}\n[newString]: {1}", content, text);
            MsgBox.Show(text, btns, cb);
        });

    /// <summary>True if a rule has shown another popup in place of the one for this received item.</summary>
    public bool CheckReplaceFromGetOneItem(uint itemId, uint itemAmount, string? content, Action? cb) =>
        Replace(Rules?.GetReplaceDesignDataForGetOneItem((int)itemId, (int)itemAmount), cb, text => MsgBox.Show(text, cb));

    private bool Replace(PopupReplaceDesignData? rule, Action? cb, Action<string> showBox)
    {
        if (rule is null || DefString.GetString(rule.replaceStringId) is not { Length: > 0 } text)
            return false;

        switch (rule.replaceType)
        {
            case ReplaceByCompanion:
                MdPopup.Show(rule.roleId, rule.clothId, text, cb);
                return true;
            case ReplaceByMessageBox:
                return Follow(rule, () => showBox(text));
            default:
                Log.Warn("didn't implement!");
                return false;
        }
    }

    private bool Follow(PopupReplaceDesignData rule, Action show)
    {
        if (!_rulesFollowed.Add(rule))
            return false;

        Journal.Guard(show);
        _rulesFollowed.Remove(rule);
        return true;
    }
}
