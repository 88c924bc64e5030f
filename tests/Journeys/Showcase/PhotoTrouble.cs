using Game.Gui.Panel;
using Game.Project.Manager;
using Game.Project.Player;

namespace Journeys.Showcase;

/// <summary>
/// What goes wrong in the photo studio: an unlock that the house refuses, a device without a camera, and one whose
/// player refuses it. The studio comes back each time, and says why.
/// </summary>
public sealed class PhotoTrouble : Journey
{
    private const int Cat = 1;

    public override void Play(Rig rig, Player player)
    {
        player.StartAsNewPlayer();
        player.Click("Tools/photo");
        player.Expect("ProfileSheet/StampButton");

        // Stamps that the house never granted: it refuses the outfit, and the studio only lets input go.
        PlayerData.Instance.Role.AddStamp(Cat, 5);
        player.Click("ProfileSheet/StampButton");
        if (player.Reads("are not downloaded yet"))
            player.Click("Panel_popup/Confirm");

        player.ExpectText("Exchange Clothes Error : 3");
        player.Click("Confirm");
        Assert.False(LockManager.Instance.ContainKey(LockKey.ROLE_ITEM_POPUP));
        Assert.False(player.Reads("unlocked"));
        player.Click("Left/Back");
        player.ExpectScene("platformlobby");

        foreach (var cameras in new ICameras[] { new Cameras([], granted: true), new Cameras(["Front"], granted: false) })
        {
            World.Current.Provide(cameras);
            player.Click("Tools/photo");
            player.ExpectScene("photo");
            player.Click("Studio/Camera");
            if (player.Reads("are not downloaded yet"))
                player.Click("Panel_popup/Confirm");

            player.ExpectText("The camera is not available right now.");
            player.Shot("no camera");
            player.Click("Confirm");
            player.Expect("ProfileSheet/StampButton");
            Assert.False(player.Sees("CameraGroup/Shutter"));
            player.Click("Left/Back");
            player.ExpectScene("platformlobby");
        }

        rig.Log.Allow("No Camera devices.");
    }

    private sealed class Cameras(string[] devices, bool granted) : ICameras
    {
        public IReadOnlyList<string> Devices => devices;

        public bool HasPermission { get; private set; }

        public void RequestPermission(Action answered)
        {
            HasPermission = granted;
            answered();
        }

        public ILiveCamera Open(string device, int width, int height) => throw new InvalidOperationException(device);
    }
}
