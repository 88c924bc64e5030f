namespace Game.Gui.Component;

/// <summary>The widgets of one row of <see cref="GridItemPersonalInfoTitle"/>.</summary>
public sealed class GridTitleItem : Engine.Component
{
    [Bind] public Node ObtainedObj = null!;
    [Bind] public Node NotObtainedObj = null!;
    [Bind] public Sprite IconTitle = null!;
    [Bind] public Button UseBtn = null!;
    [Bind] public Button RemoveBtn = null!;
    [Bind] public Button DescritionBtn = null!;
    [Bind] public Label UseBtnText = null!;
    [Bind] public Label RemoveBtnText = null!;
    [Bind] public Label ExpiredTime = null!;
    [Bind] public Node StarObj = null!;

    /// <summary>The row's index in the pane's list.</summary>
    [Transient]
    public int Idx { get; set; }

    [Transient]
    public int TitleId { get; set; }
}
