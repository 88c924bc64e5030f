namespace Game.Gui.Component;

/// <summary>One row of the settings: an icon, a name and a slider that serves as a switch.</summary>
public sealed class AudioObj
{
    [Bind] public Node Root { get; set; } = null!;

    [Bind] public Label name { get; set; } = null!;

    [Bind] public Sprite icon { get; set; } = null!;

    /// <summary>Strikes the icon out while the row is off.</summary>
    [Bind] public Sprite prohibit { get; set; } = null!;

    [Bind] public Slider slider { get; set; } = null!;

    public bool IsOn => slider.Value >= 0.5f;

    public void InitUI()
    {
        icon.Color = Color.White;
        prohibit.Node.SetActive(false);
    }
}
