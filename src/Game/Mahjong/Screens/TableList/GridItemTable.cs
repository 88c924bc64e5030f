namespace Game.Gui.Component;

/// <summary>One table of a list. A table that does not admit the player is locked, but still answers a click.</summary>
public sealed class GridItemTable : Engine.Component
{
    [Bind] private Label info = null!;
    [Bind] private Label roundText = null!;
    [Bind] private Button btn = null!;
    [Bind] private Sprite btnLock = null!;
    [Bind] private Label btnText = null!;
    [Bind] private Sprite icon = null!;
    [Bind] private Label tableScoreTitle = null!;
    [Bind] private Label tableScore = null!;
    [Bind] private Sprite _emblem = null!;
    [Bind] private Label _terms = null!;
    [Bind] private Label _limits = null!;

    /// <summary>The table on show.</summary>
    public TableInfo? Table { get; private set; }

    public Label Info => info;

    public Label RoundText => roundText;

    public Button Btn => btn;

    public Sprite BtnLock => btnLock;

    public Label BtnText => btnText;

    public Sprite Icon => icon;

    public Label TableScoreTitle => tableScoreTitle;

    public Label TableScore => tableScore;

    public static string GetInfoText(TableInfo table) => table.tableStringInfo?.money_text ?? "";

    public static string GetInfoAmountText(TableInfo table) => table.tableStringInfo?.text ?? "";

    /// <summary>What <see cref="TableInfo.CheckSighUpProperLimit"/> says of the player's money.</summary>
    public static int SignUpType(TableInfo table) => table.CheckSighUpProperLimit(table.OwnAmount);

    public void SetTableItem(TableInfo table)
    {
        Table = table;
        Node.Name = $"Table{table.id}";
        info.Text = GetInfoText(table);
        roundText.Text = GetInfoAmountText(table);
        _emblem.SpriteName = $"emblem_{table.id}";
        _terms.Text = TableTexts.Terms(table);
        _limits.Text = TableTexts.Limits(table);

        bool isAllowed = SignUpType(table) == TableInfo.Allowed;
        btnLock.Node.SetActive(!isAllowed);
        btn.HeldState = isAllowed ? null : ButtonState.Disabled;
    }

    /// <summary>Marks the table as one of a race. No icon is shown for null, and no score for 0.</summary>
    public void SetRace(string? iconName, int baseScore)
    {
        icon.Node.SetActive(iconName != null);
        icon.SpriteName = iconName ?? "";
        tableScoreTitle.Node.SetActive(baseScore > 0);
        tableScore.Node.SetActive(baseScore > 0);
        tableScore.Text = $"+{baseScore}";
    }

    protected override void OnCreate() => QVUIEventListener.Get(btn).onClick = TableItemOnClick;

    private void TableItemOnClick(Node button)
    {
        SceneGlobal.Instance.PlaySound(SoundName.GAME_CLICK);
        if (Table != null)
            SceneGlobal.Instance.PopupWndMgr.JoinBoard.SignUpForPicking(Table);
    }
}
