namespace Game.Gui.Component;

/// <summary>A button record for other panels, named after its node.</summary>
public sealed class UIBtn : UITitleBarBtn
{
    public override string BtnName => BtnObject != null ? BtnObject.Name : base.BtnName;
}
