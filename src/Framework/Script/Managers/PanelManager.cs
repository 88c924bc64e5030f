namespace BrimLua.Framework;

/// <summary>Makes the panels that scripts bring in bundles of their own. The game's panels have another manager.</summary>
public sealed class PanelManager : Manager
{
    private const string ParentTag = "GuiCamera";
    private const string NameSuffix = "Panel";

    public Node? Parent => field = field.OrNull() ?? World.FindTagged(ParentTag).FirstOrDefault();

    /// <summary>Makes "NAMEPanel" out of the bundle NAME, unless it is there already, and hands it to the function.</summary>
    public void CreatePanel(string name, LuaFunction? func) => StartRoutine(Create(name, func));

    public void ClosePanel(string name) => Parent?.Find(name + NameSuffix)?.Destroy();

    private IEnumerator Create(string bundleName, LuaFunction? onCreated)
    {
        string name = bundleName + NameSuffix;
        var bundle = ResManager?.LoadBundle(bundleName);
        var template = bundle?.Take(name, typeof(Template)) as Template;
        yield return Wait.EndOfFrame;

        if (template == null || Parent?.Find(name) != null)
        {
            bundle?.Unload();
            yield break;
        }

        var panel = template.Instantiate(Parent, name);
        (panel.Layer, panel.Position, panel.Scale) = (Layers.Default, Vector3.Zero, Vector3.One);
        yield return Wait.EndOfFrame;

        panel.Add<LuaBehaviour>().OnInit(bundle, text: null);
        onCreated?.Call(panel);
        BLUA.Log($"StartCreatePanel------>>>>{name}");
    }
}
