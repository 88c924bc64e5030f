/*
 * Opens the photo studio for each test and compares the face and label colours of its two tab
 * buttons before and after a click on the second. The 120 steps after opening and after the click
 * let the screen finish changing before the colours are read.
 */
namespace Game.Tests.Showcase;

// The studio's two sheet buttons: the sheet shown has its button bright, the other is dimmed.
public sealed class PhotoSheetTabTests : Lobby.LobbyScreenTest
{
    private static readonly (Color Face, Color Label) Bright = (Color.White, Color.White);
    private static readonly (Color Face, Color Label) Dimmed = (Color.FromBytes(197, 162, 202), Color.FromBytes(249, 249, 249, 170));

    private readonly PanelPhoto _studio;

    public PhotoSheetTabTests()
    {
        _studio = Load<PanelPhoto>(PanelNameDefine.PANEL_PHOTO);
        _studio.SetActive(false);
        _studio.SetActive(true);
        Step(120);
    }

    [Fact]
    public void TheButtonOfTheSheetNotShownIsDimmed()
    {
        Assert.Equal((Bright, Dimmed), (Look("ProfileTab"), Look("OutfitsTab")));

        Click("OutfitsTab");
        Step(120);

        Assert.Equal((Dimmed, Bright), (Look("ProfileTab"), Look("OutfitsTab")));
    }

    private (Color Face, Color Label) Look(string tab)
    {
        // Single throws unless exactly one button has this name, so a missing or doubled tab fails
        // here.
        var button = _studio.Node.GetAllInChildren<Button>().Single(button => button.Node.Name == tab);
        return (button.NormalColor, button.Node.GetInChildren<Label>()!.Color);
    }
}
