namespace Game.Form;

/// <summary>Where the design tables lie among the assets.</summary>
public static class FormPathDefine
{
    public const string JSONPACKROOT = "design/json_pack";
}
