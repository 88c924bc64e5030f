/*
 * Checks the input locks that close UI layers by key. The constructor registers one scene camera
 * and one global camera with the shared LockManager; tests take and release keys, and Blocked
 * reads the result back from the cameras' event masks. Timed tests run the clock past ten seconds
 * without lock activity, after which the manager releases tween keys and logs its history.
 */
using Engine;
using Game.Project.Manager;
using Widgets;

namespace Game.Tests.Ui;

public sealed class LockManagerTests : GameTest
{
    private static readonly string[] SceneLayers = ["UI", "UI_Depth_1"];
    private static readonly string[] GlobalLayers = ["System", "System_UI", "System_UI2"];

    private readonly StageCamera _scene;
    private readonly StageCamera _global;
    private readonly LockManager _locks;

    public LockManagerTests()
    {
        _scene = new Node("lobby").Add<StageCamera>();
        _global = new Node("global").Add<StageCamera>();
        _locks = LockManager.Instance;
        _locks.AddCameraByScene(_scene);
        _locks.SetGlobalCamera(_global);
    }

    /// <summary>
    /// A layer is blocked when its bit is missing from its camera's EventMask. Scene layers come
    /// first, then global ones, which fixes the order that the tests compare.
    /// </summary>
    private IEnumerable<string> Blocked => SceneLayers.Where(layer => (_scene.EventMask & Layers.Mask(layer)) == 0)
        .Concat(GlobalLayers.Where(layer => (_global.EventMask & Layers.Mask(layer)) == 0));

    [Fact]
    public void ReleasingAScreensTweenLocksFreesItsOpeningAndClosingOnly()
    {
        _locks.LockAll("panel(in)");
        _locks.LockAll("panel(out)");
        _locks.LockAll("panel");

        // Matches the name with "(in)" or "(out)" added, so the plain "panel" key stays.
        LockedTween.ReleaseLocks("panel");

        Assert.Equal(["ALL@panel"], _locks.Keys);
    }

    [Fact]
    public void ALayerComesBackWithItsLastKey()
    {
        _locks.LockUI("A", true);
        _locks.LockUI("B", false);
        // A held both scene layers and B only UI. Releasing A therefore reopens UI_Depth_1, while
        // UI stays shut until its last key goes.
        _locks.UnlockUI("A", true);

        Assert.Equal(["UI"], Blocked);
        Assert.False(_locks.ContainKey("A"));
    }

    [Fact]
    public void LockAllSparesTheMessageBoxAndHasAKeyOfItsOwn()
    {
        _locks.LockAll("X");
        // LockAll stores its key as "ALL@X", so releasing plain "X" frees nothing. System_UI2 is
        // not among the blocked layers.
        _locks.UnlockUI("X", true);
        Assert.Equal(["UI", "UI_Depth_1", "System", "System_UI"], Blocked);

        _locks.UnlockAll("X");
        Assert.Empty(Blocked);
    }

    [Fact]
    public void ForcingOpensGlobalLocksAndThoseOfHalfReleasedKeys()
    {
        _locks.LockGlobal("Bank");
        _locks.LockAll("X");
        // Frees only part of what LockAll took, leaving a half-released key that the forced unlock
        // must still find.
        _locks.UnlockUI("ALL@X", false);

        _locks.ForceUnlockAll();

        Assert.Empty(Blocked);
        Assert.Contains(Warnings, line => line.Contains("[!!] Force Unlock!!\nBank\nALL@X\n"));
    }

    [Fact]
    public void OnlyTweenKeysAreReleasedAfterTenQuietSeconds()
    {
        _locks.LockAll("LobbyTween(in)");
        RunFor(6);
        // A new lock restarts the quiet period. Eight seconds later the tween key is 14 seconds
        // old but still held; three more make 11 quiet seconds and it goes, while the other key
        // stays.
        _locks.LockUI("JoinRpc", false);
        RunFor(8);
        Assert.True(_locks.ContainKey("ALL@LobbyTween(in)"));

        RunFor(3);
        Assert.Equal(["UI"], Blocked);
    }

    [Fact]
    public void TheHistoryIsShownAfterTenQuietSecondsAndEmptiedWhenFull()
    {
        _locks.LogHistoryEnable = true;
        _locks.LockAll("X");
        _locks.UnlockAll("X");
        RunFor(11);
        Assert.Contains("\n[0]0ms > <LockAll>ALL@X\n[1]0ms > <UnlockAll>ALL@X\n[2]0ms > list is empty!!", Warnings.Last());
        Assert.DoesNotContain("Clear History!!", Warnings.Last());

        // Three entries were shown without clearing; the entries of these two further locks are
        // enough to have the history emptied at the next showing.
        _locks.LockGlobal("Y");
        _locks.LockSystemUI("Y");
        RunFor(11);
        Assert.Contains("Clear History!!", Warnings.Last());
    }

    [Fact]
    public void TheDumpListsEachLivingCameraOnce()
    {
        var left = new Node("login").Add<StageCamera>();
        _locks.AddCameraByScene(left);
        // Registered a second time, yet the dump must list this camera once and leave out the
        // destroyed one.
        _locks.AddCameraByScene(_scene);
        _locks.LockUI("A", false);
        // Braces in a key must come through the text formatting unchanged.
        _locks.LockUI("{B}", false);
        left.Node.DestroyNow();
        RunFor(11);

        Assert.EndsWith(
            "camera[global].layer[System_UI2].lockList(#0)\n==================\n"
            + "camera[lobby].layer[UI].lockList(#2) : A , {B}\ncamera[lobby].layer[UI_Depth_1].lockList(#0)\n"
            + "==================\n",
            _locks.GetLockInfo());
    }
}
