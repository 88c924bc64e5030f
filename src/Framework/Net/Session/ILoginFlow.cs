namespace Game.Project.Manager;

/// <summary>What the framework asks of the sign-in flow; the login feature provides it through <see cref="LoginFlow"/>.</summary>
public interface ILoginFlow
{
    /// <summary>Whether the game runs on without a server, after the player chose not to wait.</summary>
    bool IsOffLineMode { get; }

    /// <summary>A developer's switch: the bundle popup is shown although nothing is new.</summary>
    bool TestABPopup { get; set; }

    /// <summary>How often the session has been lost since the last sign-in.</summary>
    uint GetSessionDisconnectCnt();

    /// <summary>Fetches the version information, then calls back.</summary>
    void LoadVersion(Action cb);

    /// <summary>True if newer bundles have come, and the game is on its way back to prelogin to fetch them.</summary>
    bool HasNewABHolderAndSwitchToPrelogin();

    /// <summary>Shows a message whose button leads back to prelogin.</summary>
    void ShowMsgBoxToSwitchToPrelogin(string msg);

    /// <summary>Handles an operation's error that no one else took.</summary>
    void AsyncOpOnErrorCaptured(AsyncOpEvent captured);
}
