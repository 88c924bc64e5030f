namespace Game.Gui.Component;

/// <summary>Centres an item of a <see cref="UICustomGrid"/>, on whose node it sits.</summary>
public sealed class UICustomCenterOnChild : CenterOnChild
{
    public UICustomCenterOnChild() => Chosen += item => onCenter?.Invoke(item);

    /// <summary>Told the item that is being centred.</summary>
    public Action<Node>? onCenter { get; set; }
}
