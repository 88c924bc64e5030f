/*
 * Opens the photo studio, moves on to the role photo, and compares the lock keys seen on the way
 * with a fixed list. Watch collects the locks after each step into _seen, because a key held only
 * during a short tween would be missed by a single check at the end.
 */
namespace Game.Tests.Showcase;

public sealed class PhotoLockTests : Lobby.LobbyScreenTest
{
    private readonly HashSet<string> _seen = [];

    private void Watch(double seconds)
    {
        for (int frame = 0; frame < Math.Ceiling(seconds / FrameSeconds); frame++)
        {
            Step();
            _seen.UnionWith(Locks);
        }
    }

    [Fact]
    public void EverySlideOfTheStudioLocksUnderItsOwnKeyAndLetsGo()
    {
        var panel = Load<PanelPhoto>(PanelNameDefine.PANEL_PHOTO);
        panel.SetActive(false);
        panel.SetActive(true);
        _seen.UnionWith(Locks);
        Watch(2);
        panel.Node.GetInChildren<UiPhotoRolePhoto>(includeInactive: true)!.ShowRolePhoto();
        _seen.UnionWith(Locks);
        Watch(2);

        var photoKeys = _seen.Where(key => key.Contains("Photo", StringComparison.Ordinal)).Order(
            StringComparer.Ordinal);
        Assert.Equal(
            "ALL@PhotoRoleInfoTween(in) ALL@PhotoRoleTopTween(in) ALL@PhotoTween(in) ALL@PhotoTween(out) ALL@RolePhotoTween RolePhoto",
            string.Join(" ", photoKeys));
        // RolePhoto alone is still held here; the tween keys collected above have been let go.
        Assert.Equal(["RolePhoto"], Locks.Where(key => key.Contains("Photo", StringComparison.Ordinal)));
    }
}
