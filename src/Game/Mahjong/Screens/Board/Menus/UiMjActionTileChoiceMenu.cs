namespace Game.Gui.Component;

/// <summary>
/// Asks which sequence to chow, or which tile to kong. Its own node holds only the hint arrow and is active only while
/// a menu stands still, so the two menus must not be its children.
/// </summary>
public sealed class UiMjActionTileChoiceMenu : Engine.Component
{
    private const float ArrowHeight = 124;

    [Bind] private ChowTileMenu chowChoiceMenu = null!;
    [Bind] private KongTileMenu kongChoiceMenu = null!;
    [Bind] private Node directiveArrow = null!;

    public enum ChoiceMenuType
    {
        Chow,
        Kong,
    }

    public bool IsMoveIn { get; private set; }

    public void Reset()
    {
        IsMoveIn = false;
        chowChoiceMenu.Reset();
        kongChoiceMenu.Reset();
        directiveArrow.SetActive(false);
        Node.SetActive(false);
    }

    public void SetChoiceClickCb(ChoiceMenuType choiceMenuType, Action<int, int>? choiceClickCb) =>
        MenuOf(choiceMenuType)?.SetClickCb(choiceClickCb);

    public void SetChoice(ChoiceMenuType choiceMenuType, List<List<uint>?> choices) =>
        MenuOf(choiceMenuType)?.SetChoice(choices);

    public void SetDirective(ChoiceMenuType choiceMenuType, int choiceDirective)
    {
        var slot = MenuOf(choiceMenuType)?.SlotAt(choiceDirective);
        directiveArrow.SetActive(slot != null);
        if (slot != null)
            directiveArrow.At = new Vector2(Node.ToLocal(slot.WorldPosition).X, ArrowHeight);
    }

    public void MoveIn(ChoiceMenuType choiceMenuType)
    {
        IsMoveIn = true;
        MenuOf(choiceMenuType)?.MoveIn(() => Node.SetActive(true));
    }

    public void MoveOut(ChoiceMenuType choiceMenuType)
    {
        IsMoveIn = false;
        MenuOf(choiceMenuType)?.MoveOut(() => Node.SetActive(false));
    }

    private TileMenu? MenuOf(ChoiceMenuType type)
    {
        if (Enum.IsDefined(type))
            return type == ChoiceMenuType.Chow ? chowChoiceMenu : kongChoiceMenu;

        Log.Warn("choiceMenuType:{0} must do something.", type);
        return null;
    }
}
