/*
 * Checks the on-screen log: how many lines a page keeps, how pages are numbered and flipped, and
 * when lines are drawn. Pages are made by name through the static G_ScreenLog, which also holds
 * the current page number and the debug and display switches. Drawing happens during Step, after
 * which the tests read the drawn texts from OverlayGui.Current.
 */
using System.Globalization;
using Marlow_DLL.DebugLog;
using Widgets;

namespace Game.Tests.Developer;

public sealed class ScreenLogTests : GameTest
{
    public ScreenLogTests() => Preferences.SetInt(DeveloperSetting.PreferenceKey, 1);

    [Fact]
    public void APageKeepsTheNewestLinesThatFitBelowItsTop()
    {
        Screen.Resize(1920, 1080);
        var page = G_ScreenLog.CreateOneDebugLog("page")!;
        for (int i = 0; i < 70; i++)
            page.AddLog(i.ToString(CultureInfo.InvariantCulture));

        page.AddLog("");
        Assert.Equal(61, page.C_MaxDebugLog);
        Assert.Equal(("9", "69"), (page.ListLogs[0].Msg, page.ListLogs[^1].Msg));
    }

    /// <summary>
    /// With three pages, going forward from 2 wraps to 0 and going back from 0 wraps to 2.
    /// </summary>
    [Theory]
    [InlineData(2, 1, 0)]
    [InlineData(0, -1, 2)]
    [InlineData(1, 1, 2)]
    public void ThePagesFlipRound(int shown, int step, int expected)
    {
        MakePages(3);
        G_ScreenLog.CurrentPageNum = shown;
        G_ScreenLog.DoChangePageNum(step);
        Assert.Equal(expected, G_ScreenLog.CurrentPageNum);
    }

    [Fact]
    public void OutOfDebugModeLinesAreKeptButNeitherDrawnNorLogged()
    {
        G_ScreenLog.Initial(debugMode: false, showOnScreen: true);
        var page = G_ScreenLog.CreateOneDebugLog("page")!;
        var called = new List<string>();
        page.SetErrorAction(called.Add);
        page.AddErrLog("tile 99 is unknown");
        Step();

        Assert.Single(page.ListLogs);
        Assert.Empty(called);
        Assert.DoesNotContain(OverlayGui.Current!.DrawnTexts, text => text.Contains("tile 99"));
    }

    [Fact]
    public void TheShownPageDrawsItsLinesAndItsButtonsFlipToTheNext()
    {
        G_ScreenLog.Initial(debugMode: true, showOnScreen: true);
        var (first, second) = (G_ScreenLog.CreateOneDebugLog("first")!, G_ScreenLog.CreateOneDebugLog("second")!);
        first.AddWarningLog("a warning");
        second.AddLog("on the second page");
        Step();
        Assert.Contains("a warning", OverlayGui.Current!.DrawnTexts);
        Assert.Contains("[first] Debug Msgs:", OverlayGui.Current.DrawnTexts);

        // Page positions count down from the top of the screen while pointer positions count up
        // from the bottom, hence the subtraction from Screen.Height. The button row sits one line
        // above the page's Top.
        var next = new Vector2(first.Left + 30, Screen.Height - (first.Top - first.OneLineHeight + 10));
        Input.Enqueue(InputEvent.Down(next));
        Input.Enqueue(InputEvent.Up(next));
        Step(2);

        Assert.Equal(1, G_ScreenLog.CurrentPageNum);
        Assert.Contains("on the second page", OverlayGui.Current.DrawnTexts);
        Assert.DoesNotContain("a warning", OverlayGui.Current.DrawnTexts);
    }

    [Fact]
    public void WithTheDeveloperSettingOffNoPageDraws()
    {
        Preferences.SetInt(DeveloperSetting.PreferenceKey, 0);
        G_ScreenLog.Initial(debugMode: true, showOnScreen: true);
        G_ScreenLog.CreateOneDebugLog("page")!.AddLog("hidden");
        Step();

        // The developer setting overrides both switches passed to Initial: there is no overlay at
        // all, although the page itself can still be created and written to.
        Assert.Null(OverlayGui.Current);
    }

    [Fact]
    public void ADestroyedPageLeavesNamesNumbersAndCountInStep()
    {
        var pages = MakePages(3);
        G_ScreenLog.CurrentPageNum = 2;
        pages[0].Node.Destroy();
        Step();

        // The var pattern matches whatever it is given, so the first call remakes "page0" at the
        // end of the list and the second then finds the existing "page1".
        Assert.Same(pages[1], G_ScreenLog.CreateOneDebugLog("page0") is var remade ? G_ScreenLog.CreateOneDebugLog("page1") : null);
        Assert.Equal([pages[1], pages[2], remade!], G_ScreenLog.Pages);
        Assert.Equal([0, 1, 2], G_ScreenLog.Pages.Select(page => page.MyPageNum()));
        // Removing the page at index 0 moves the later ones down, so the current number drops from
        // 2 to 1 and still points at pages[2].
        Assert.Equal((3, 1), (G_ScreenLog.TotalPageNum, G_ScreenLog.CurrentPageNum));
        // Current does not follow CurrentPageNum here: it is pages[1], which the last
        // CreateOneDebugLog call returned.
        Assert.Same(pages[1], G_ScreenLog.Current);
    }

    private static List<CDebugLog> MakePages(int count) =>
        [.. Enumerable.Range(0, count).Select(i => G_ScreenLog.CreateOneDebugLog($"page{i}")!)];
}
