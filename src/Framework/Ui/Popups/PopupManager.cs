namespace Game.Project.Global.Popup;

/// <summary>
/// The way to the system popups: one facade for each. A feature names its own facades with extension properties that
/// read <see cref="Board{T}"/>, so that they read as members of this class.
/// </summary>
public sealed partial class PopupManager(SceneGlobal sceneGlobal)
{
    private readonly Dictionary<Type, object> _boards = [];

    public MessageBox MsgBox { get; } = new(sceneGlobal);

    public NetworkLoadingPopup NetLoadingPopup { get; } = new(sceneGlobal);

    public MdPopup MdPopup { get; } = new(sceneGlobal);

    /// <summary>A feature's facade, made on first use for the global scene.</summary>
    public T Board<T>(Func<SceneGlobal, T> make)
        where T : class
    {
        if (!_boards.TryGetValue(typeof(T), out var board))
            _boards[typeof(T)] = board = make(sceneGlobal);

        return (T)board;
    }
}
