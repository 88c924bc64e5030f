/*
 * Shows a yes or no question and reports the answer as a number; the callback is set before
 * SetChoice shows the node, and Reset drops it and hides the node.
 */
namespace Game.Gui.Component;

/// <summary>Asks whether tiles of the deal are to be changed.</summary>
public sealed class UiMjChangeCardMenu : Engine.Component
{
    public const int Change = 0;
    public const int WithoutSkill = 1;

    private const int NoChoice = -1;

    [Bind] private Node yes = null!;
    [Bind] private Node no = null!;

    private Action<int>? _btnCb;

    public void SetBtnCb(Action<int>? btnCb) => _btnCb = btnCb;

    public void SetChoice() => Node.SetActive(true);

    public void Reset()
    {
        _btnCb = null;
        Node.SetActive(false);
    }

    /// <summary>
    /// A sender that is neither button reports -1. The menu stays open until Reset.
    /// </summary>
    public void OnBtnClick(Node obj) => _btnCb?.Invoke(obj == yes ? Change : obj == no ? WithoutSkill : NoChoice);
}
