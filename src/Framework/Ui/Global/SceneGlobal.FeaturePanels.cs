namespace Game.Core.Scene;

// The features' system panels. A feature adds its own from its registration and names each with an extension property
// that reads KeptPanel, so that it reads as a member of this scene.
public sealed partial class SceneGlobal
{
    private static readonly List<FeaturePanel> FeaturePanels = [];
    private static readonly List<Func<SceneGlobal, IEnumerator>> OwnLoads = [];
    private static readonly List<Action<SceneGlobal>> ScreenPopupClosers = [];

    private static IEnumerable<(string Template, bool Hidden)> SecondStagePanels =>
        OwnSecondStagePanels.Concat(
            from panel in FeaturePanels
            where panel.Template is not null
            select (panel.Template, panel.Hidden));

    /// <summary>
    /// Adds a system panel that the second stage loads from its template, that must then be present, and that is
    /// closed with the others. Once a process, from a feature's registration.
    /// </summary>
    /// <param name="missingWarning">What is logged if the panel is absent; null for one that is loaded like the others,
    /// but neither checked nor closed with them.</param>
    /// <param name="hidden">Whether it is closed as soon as it is ready, rather than at the end of the stage.</param>
    /// <param name="unobtrusive">Whether <see cref="IsOtherSystemPanelActive"/> overlooks it.</param>
    public static void AddSystemPanel<T>(
        string template, string? missingWarning, bool hidden = false, bool unobtrusive = false)
        where T : PanelBase => FeaturePanels.Add(new(typeof(T), template, hidden, Row(missingWarning, unobtrusive)));

    /// <summary>The same for a panel that a routine of the feature loads and keeps, beside the second stage's loads.</summary>
    public static void AddSystemPanel<T>(Func<SceneGlobal, IEnumerator> load, string missingWarning)
        where T : PanelBase
    {
        FeaturePanels.Add(new(typeof(T), null, false, Row(missingWarning, false)));
        OwnLoads.Add(load);
    }

    /// <summary>Adds what <see cref="CloseScreenPopups"/> closes of a feature's, in the order of registration.</summary>
    public static void AddScreenPopupCloser(Action<SceneGlobal> close) => ScreenPopupClosers.Add(close);

    /// <summary>A system panel that has been loaded and kept; null before and after.</summary>
    public T? KeptPanel<T>()
        where T : PanelBase => Kept<T>();

    /// <summary>Keeps a panel that a feature's own load has made.</summary>
    public void KeepPanel(PanelBase? panel) => Keep(panel);

    private static SystemPanelAttribute? Row(string? missingWarning, bool unobtrusive) =>
        missingWarning is null ? null : new(missingWarning) { Unobtrusive = unobtrusive };

    private sealed record FeaturePanel(Type Type, string? Template, bool Hidden, SystemPanelAttribute? Row);
}
