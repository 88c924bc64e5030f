namespace Game.Gui.Component;

/// <summary>The buttons of the title bar's top row that one scene shows.</summary>
public sealed class TopBtnShowSetting
{
    [Bind] private string _sceneName = "";
    [Bind] private string[] _enables = [];

    public string SceneName => _sceneName;

    public List<string> Enables => [.. _enables];
}
