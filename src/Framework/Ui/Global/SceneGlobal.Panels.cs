using System.Reflection;

namespace Game.Core.Scene;

public sealed partial class SceneGlobal
{
    // Read where the panels are first checked, in the second stage, and not by the scene's type initialiser: the
    // first feature's registration met that, and looking through the scene's properties and their attributes took the
    // registration 6-25 ms of its thread's processor time there (second starts, load 15-50), before frame 1.
    private static class OwnPanels
    {
        public static readonly (PropertyInfo Getter, SystemPanelAttribute Row)[] Table =
        [
            .. from property in typeof(SceneGlobal).GetProperties()
               let row = property.GetCustomAttribute<SystemPanelAttribute>()
               where row is not null
               orderby property.MetadataToken
               select (property, row),
        ];
    }

    private readonly Dictionary<Type, PanelBase> _keptPanels = [];

    /// <summary>The panels that must all be present, and that are closed together.</summary>
    private IEnumerable<(PanelBase? Panel, SystemPanelAttribute Row)> CheckedPanels =>
        (from entry in OwnPanels.Table
         select ((PanelBase?)entry.Getter.GetValue(this), entry.Row))
        .Concat(
            from panel in FeaturePanels
            where panel.Row is not null
            select (_keptPanels.GetValueOrDefault(panel.Type).OrNull(), panel.Row));

    /// <summary>A copy of a panel, beside it and under its name. The panel manager does not know it.</summary>
    public static T ClonePanel<T>(T panel)
        where T : PanelBase
    {
        var copy = panel.Node.Copy(panel.Node.Parent);
        (copy.Name, copy.Scale) = (panel.Name, Vector3.One);
        return copy.Get<T>()!;
    }

    public void CloseAllSystemPanel()
    {
        CloseAllSystemPanelExceptSpecificPanel(null);
        CloseAllSubSceneExceptSpecificSubScene(null);
    }

    public void CloseAllSystemPanelExceptSpecificPanel(PanelBase? exPanel)
    {
        foreach (var (panel, _) in CheckedPanels)
        {
            if (panel is { IsActive: true } && panel != exPanel)
                panel.SetActive(false);
        }

        Event.Dispatch(SceneGlobalEventType.CLOSE_ALL_SYSTEM_PANEL_EXCEPT_SPRCIFIC_PANEL, new SceneGlobalEvent(exPanel));
    }

    /// <summary>Only asks: the listeners do the closing.</summary>
    public void CloseAllSubSceneExceptSpecificSubScene(SceneBase? subScene) => Event.Dispatch(
        SceneGlobalEventType.CLOSE_ALL_SUB_SCENE_EXCEPT_SPRCIFIC_SUB_SCENE, new SceneGlobalEvent(subScene));

    public bool IsOtherSystemPanelActive(PanelBase? panel) =>
        CheckedPanels.Any(entry => !entry.Row.Unobtrusive && entry.Panel is { IsActive: true } && entry.Panel != panel);

    /// <summary>Gives the loading panel, if it has been loaded, and shows it unless it is open.</summary>
    public void DoShowTransitionsPanel(out ILoadingBehavior? panel)
    {
        panel = Loading;
        if (Loading is { IsActive: false })
            Loading.DoFlyIn();
    }

    public ILoadingBehavior? ShowTransitionsPanel()
    {
        DoShowTransitionsPanel(out var panel);
        return panel;
    }

    /// <summary>There are no numbered transitions; scripts may still ask.</summary>
    public ILoadingBehavior? ShowTransitionsPanelByIndex(int idx) => null;

    public bool IsOtherTransitionsPanelActive(ILoadingBehavior? panel) =>
        !ReferenceEquals(panel, Loading) && Loading is { IsActive: true };

    /// <summary>Puts the loading bar just below the message box.</summary>
    public void SetMsgBoxDepthUpperThanLoading()
    {
        if (PanelMsgBox?.Node.Get<Sheet>() is { } box)
            PanelLoadingBar?.Node.Get<Sheet>()?.Depth = box.Depth - 1;
    }

    private T? Kept<T>()
        where T : PanelBase => _keptPanels.GetValueOrDefault(typeof(T)).OrNull() as T;

    private void Keep(PanelBase? panel)
    {
        if (panel != null)
            _keptPanels[panel.GetType()] = panel;
    }

    private void CheckSystemPanels()
    {
        if (CheckedPanels.FirstOrDefault(entry => entry.Panel == null).Row is { } missing)
        {
            Log.Warn("{0}", missing.MissingWarning);
            SetActive(false);
            return;
        }

        Event.Dispatch(SceneGlobalEventType.CHECK_SCENEOBJECT_WHEN_START);
    }
}
