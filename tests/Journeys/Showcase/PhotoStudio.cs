using Game.Project.Player;

namespace Journeys.Showcase;

/// <summary>
/// In the photo studio the player buys the stamps of the cat's second outfit, unlocks it, dresses the cat in it, takes
/// its photo with the desktop's camera and shares it, and looks at the outfit's photos; the outfit then sits at the
/// mahjong table.
/// </summary>
public sealed class PhotoStudio : Journey
{
    private const int Cat = 1;
    private const int Dealer = 2;

    public override void Play(Rig rig, Player player)
    {
        player.StartAsNewPlayer();
        player.Click("Tools/photo");
        player.ExpectScene("photo");
        player.Expect("ProfileSheet/StampButton");
        player.Shot("studio");

        player.Click("ProfileSheet/StampButton");
        player.Click("Confirm");
        player.WaitUntil(() => PlayerData.Instance.Role.GetStampAmount(Cat) == 5, "the stamps have been bought");
        player.Click("ProfileSheet/StampButton");
        AnswerYes(player);
        player.ExpectText("Outfit 2 unlocked: Dealer!");
        player.Shot("unlocked");
        player.Click("Confirm");

        player.Click("ChooseCompanion");
        player.Click("AccompanyPopup/Roles/Grid/Role1");
        player.Click("Outfits/Outfit2");
        player.WaitUntil(() => PlayerData.Instance.Role.ClothNo == Dealer, "the cat wears the dealer's outfit");
        player.Shot("worn");

        player.Click("Studio/Camera");
        AnswerYes(player);
        player.Expect(Target.Sprite($"MM_full_{Cat}_{Dealer}_1"));
        player.Shot("camera");
        player.Click("CameraGroup/Shutter");
        player.Expect("PictureGroup/Share");
        Assert.Single(Directory.GetFiles(Device.Get<IGallery>().Folder, "image_*.png", SearchOption.AllDirectories));
        player.Click("PictureGroup/Share");
        player.ExpectText("Shared with your make-believe friends.");
        player.Click("Back/BackButton");
        player.Expect("CameraGroup/Shutter");
        player.Click("Back/BackButton");
        player.Expect("ProfileSheet/StampButton");

        // The outfit's photos are on show as the player leaves: the studio lets go of each picture once.
        player.Click("OutfitsTab");
        player.Click("Outfits/Outfit2");
        player.Expect("RolePhoto/Photos/Grid/Photo1");
        player.Shot("photos");
        player.Click("RolePhoto/Backdrop");
        player.Click("Left/Back");
        player.ExpectScene("platformlobby");
        Assert.DoesNotContain(rig.Log.Lines, line => line.Contains("ref count error", StringComparison.Ordinal));
        player.EnterMahjongLobby();
        player.Expect(Target.Sprite($"MM_half_{Cat}_{Dealer}"));
        player.Shot("in the tea house");
        player.SitDownByQuickPlay();
        player.WaitUntil(
            () => MjData.Current.GameInfoData.PlayerInfo?.ClothesId == Dealer,
            "the cat takes its seat in its new outfit");
        player.Shot("at the table");
    }

    // The pictures of an outfit may have to be fetched first.
    private static void AnswerYes(Player player)
    {
        if (player.Reads("are not downloaded yet"))
            player.Click("Panel_popup/Confirm");
    }
}
