/*
 * Compares which script bundles three starts of the client fetch: the first gets lua.bundle at
 * least, the second none, the third only the edited script's.
 */
namespace Journeys.Script;

/// <summary>
/// A second start fetches no package; after one script has changed only its package comes, and takes effect.
/// </summary>
public sealed class HotUpdate : Journey
{
    private const string News = "Fresh from the patch server!";

    /// <summary>
    /// Takes the place of the script's closing return: the wrapper runs the old arrive first, then
    /// shows the news.
    /// </summary>
    private const string Patch = $"""
        local arrive = lobby.arrive
        function lobby.arrive()
            arrive()
            QOR.GlobalSceneInst.PopupWndMgr.MsgBox:Show("{News}")
        end
        return lobby
        """;

    public override void Play(Rig rig, Player player)
    {
        player.StartAsNewPlayer();
        Assert.Contains("lua.bundle", Packages(rig));

        rig.RestartClient();
        player.SignInAgain();
        Assert.Empty(Packages(rig));

        rig.StopClient();
        rig.StopHouse();
        rig.EditContent(
            "scripts/QOR/player/scene/platforms/lobby.lua", script => script.Replace("return lobby", Patch));
        rig.Start();
        // Dismissing popups here would close the very box that proves the change.
        player.SignInAgain(dismissPopups: false);

        player.ExpectText(News);
        Assert.Equal(["lua_qor_player_scene_platforms.bundle"], Packages(rig));
        player.DismissPopups();
    }

    /// <summary>
    /// Relies on the request list covering the current run only; otherwise the second start would
    /// still show the first one's packages.
    /// </summary>
    private static List<string> Packages(Rig rig) =>
    [
        .. rig.Outside.Requests.Select(address => new Uri(address))
            .Where(address => address.AbsolutePath.Contains("/PatchAssets/lua/"))
            .Select(address => address.Segments[^1]),
    ];
}
