/*
 * Grants two titles while the player is already in the lobby, restarts to see both announced in
 * one panel, and restarts again to see that confirming it was remembered.
 */
namespace Journeys.Showcase;

/// <summary>New titles are announced in the lobby, once.</summary>
public sealed class NewTitle : Journey
{
    public override void Play(Rig rig, Player player)
    {
        player.StartAsNewPlayer();
        rig.Command("title 1");
        rig.Command("title 3");
        rig.RestartClient();
        // Popups are closed by hand, or the title panel could go with them.
        player.SignInAgain(dismissPopups: false);
        player.DeclineWelcomeOffer();
        player.CloseEventCentre();

        player.ExpectText("New Title");
        player.Wait(1);
        player.Expect(Target.Sprite("title_1"));
        player.Expect(Target.Sprite("title_3"));
        player.Click("panel_gettitle/Confirm");
        player.ExpectGone("panel_gettitle");

        rig.RestartClient();
        player.SignInAgain(dismissPopups: false);
        player.DeclineWelcomeOffer();
        player.CloseEventCentre();
        // Gives a repeated announcement time to appear.
        player.Wait(3);
        Assert.False(player.Sees("panel_gettitle"));
    }
}
