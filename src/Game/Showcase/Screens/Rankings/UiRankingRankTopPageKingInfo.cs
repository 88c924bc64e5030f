namespace Game.Gui.Component;

/// <summary>The block of one ranking's leader on the top page.</summary>
public sealed class UiRankingRankTopPageKingInfo
{
    [Bind] public Sprite Title { get; private set; } = null!;

    [Bind] public Sprite TitleBackground { get; private set; } = null!;

    [Bind] public Sprite RoleIcon { get; private set; } = null!;

    [Bind] public Label Name { get; private set; } = null!;

    [Bind] public Label Amount1 { get; private set; } = null!;

    [Bind] public Label Amount2 { get; private set; } = null!;

    /// <summary>Stands in the name's place while the ranking has no leader.</summary>
    [Bind] public Label NoLeader { get; private set; } = null!;

    public void Clear()
    {
        Name.Text = "";
        Amount1.Text = "";
        Amount2.Text = "";
        RoleIcon.Node.SetActive(false);
        NoLeader.Node.SetActive(true);
    }

    public void ShowRole(int roleId)
    {
        RoleIcon.Node.SetActive(true);
        GameFunc.SetMMIconAtlas(RoleIcon, roleId, 0);
    }
}
