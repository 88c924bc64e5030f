namespace Marlow_DLL.DebugLog;

/// <summary>
/// The pages of the on-screen log: their names, the one being shown, and the two switches that let them draw. The
/// pages are numbered by their place in creation order, and a page that is gone leaves no gap in the numbers.
/// </summary>
public static class G_ScreenLog
{
    private static List<CDebugLog>? m_tDbgLogList;
    private static Dictionary<string, int>? m_tDbgLogMap;
    private static int m_iCurrentPage = -1;

    /// <summary>Lines also go to the engine's log, error callbacks run, and pages may draw.</summary>
    public static bool isDebugMode { get; private set; }

    /// <summary>Pages may draw.</summary>
    public static bool isShowOnScreen { get; private set; }

    /// <summary>The first page that was made.</summary>
    public static CDebugLog? Current { get => field.OrNull(); set; }

    /// <summary>The page being shown; only a page's number is taken.</summary>
    public static int CurrentPageNum
    {
        get => m_iCurrentPage;
        set
        {
            if (m_tDbgLogList != null && value >= 0 && value < m_tDbgLogList.Count)
                m_iCurrentPage = value;
        }
    }

    public static int TotalPageNum { get; set; }

    public static IReadOnlyList<CDebugLog> Pages => m_tDbgLogList ?? [];

    public static void Initial(bool debugMode, bool showOnScreen)
    {
        (isDebugMode, isShowOnScreen) = (debugMode, showOnScreen);
        TryCreateListMap();
    }

    public static void TryCreateListMap()
    {
        m_tDbgLogList ??= [];
        m_tDbgLogMap ??= [];
    }

    /// <summary>Finds or makes the page of that name on the scene object of that name.</summary>
    /// <param name="x">Its <see cref="CDebugLog.Left"/>; -1 keeps the default.</param>
    /// <param name="y">Its <see cref="CDebugLog.Top"/>; -1 keeps the default.</param>
    public static CDebugLog? CreateOneDebugLog(string name, int x = -1, int y = -1)
    {
        TryCreateListMap();
        if (m_tDbgLogMap!.TryGetValue(name, out int known))
        {
            if (m_tDbgLogList![known].OrNull() is { } page)
                return page;

            Forget(known);
        }

        var node = World.FindNode(name) ?? new Node(name);
        if (node.Get<CDebugLog>() is { } carried)
            return carried;

        var made = node.Add<CDebugLog>();
        if (x != -1)
            made.Left = x;

        if (y != -1)
            made.Top = y;

        m_tDbgLogList!.Add(made);
        int position = m_tDbgLogList.Count - 1;
        m_tDbgLogMap[name] = position;
        (made.Number, made.RegisteredName) = (position, name);
        TotalPageNum = m_tDbgLogList.Count;
        if (position == 0)
            (Current, m_iCurrentPage) = (made, 0);

        return made;
    }

    /// <summary>The page's position; -1 for one that is not listed.</summary>
    public static int GetPageIndex(CDebugLog page) => m_tDbgLogList?.IndexOf(page) ?? -1;

    /// <summary>Flips to the next page (+1) or the previous (-1), round from the last to the first.</summary>
    public static void DoChangePageNum(int step)
    {
        try
        {
            if (TotalPageNum == 1)
                return;

            int next = m_iCurrentPage + step;
            if (next >= TotalPageNum)
                next = 0;
            else if (next < 0)
                next = TotalPageNum - 1;

            CurrentPageNum = next;
        }
        catch (Exception error)
        {
            Journal.Error($"DoChangePageNum Error: {error.Message}{error.StackTrace}");
        }
    }

    // Destroyed pages leave the list: the later ones move up, and their names and numbers with them.
    private static void Forget(int position)
    {
        var list = m_tDbgLogList!;
        var shown = m_iCurrentPage >= 0 && m_iCurrentPage < list.Count ? list[m_iCurrentPage].OrNull() : null;
        list.RemoveAt(position);
        list.RemoveAll(page => page.OrNull() == null);
        m_tDbgLogMap!.Clear();
        for (int i = 0; i < list.Count; i++)
        {
            m_tDbgLogMap[list[i].RegisteredName] = i;
            list[i].Number = i;
        }

        TotalPageNum = list.Count;
        m_iCurrentPage = shown != null ? list.IndexOf(shown) : list.Count > 0 ? 0 : -1;
        Current = list.Count > 0 ? list[0] : null;
    }

    [StaticReset]
    internal static void Reset()
    {
        (m_tDbgLogList, m_tDbgLogMap, m_iCurrentPage, TotalPageNum) = (null, null, -1, 0);
        (isDebugMode, isShowOnScreen, Current) = (false, false, null);
    }
}
