using Game.Gui.Panel;
using Game.Project.Manager;
using Game.Project.Player;

namespace Journeys.Showcase;

/// <summary>
/// What goes wrong in the photo studio: an unlock that the house refuses, a device without a camera, one whose player
/// refuses it, and a picture that cannot be saved. The studio or the camera's controls come back each time, and nothing
/// of the camera stays behind the studio.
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
            Assert.DoesNotContain(LockManager.Instance.Keys, key => key.Contains("Photo", StringComparison.Ordinal));
            player.Shot("no camera");
            player.Click("Confirm");
            player.Expect("ProfileSheet/StampButton");
            Assert.False(player.Sees("CameraGroup/Shutter"));
            Assert.False(player.Sees("RoleCamera/CameraRender"));
            player.Click("Left/Back");
            player.ExpectScene("platformlobby");
        }

        // A gallery that fails in any way gives the live camera's controls back, and its back button the studio.
        World.Current.Provide<ICameras>(new WorkingCameras());
        World.Current.Provide<IGallery>(new BrokenGallery(Device.Get<IGallery>().Folder));
        player.Click("Tools/photo");
        player.Click("Studio/Camera");
        if (player.Reads("are not downloaded yet"))
            player.Click("Panel_popup/Confirm");

        player.Click("CameraGroup/Shutter");
        player.Expect("CameraGroup/Shutter");
        player.Expect("Back/BackButton");
        Assert.False(player.Sees("PictureGroup/Share"));
        player.Shot("not saved");
        player.Click("Back/BackButton");
        player.Expect("ProfileSheet/StampButton");
        Assert.False(player.Sees("RoleCamera/CameraRender"));
        player.Shot("back in the studio");

        rig.Log.Allow("No Camera devices.");
        rig.Log.Allow("System IO Write to  Error ! :The gallery is full.");
    }

    private sealed class BrokenGallery(string folder) : IGallery
    {
        public string Folder => folder;

        public string Save(string fileName, byte[] encoded) =>
            throw new InvalidOperationException("The gallery is full.");
    }

    private sealed class WorkingCameras : ICameras
    {
        public IReadOnlyList<string> Devices => ["Front"];

        public bool HasPermission { get; private set; }

        public void RequestPermission(Action answered)
        {
            HasPermission = true;
            answered();
        }

        public ILiveCamera Open(string device, int width, int height) => new StillCamera(device);
    }

    private sealed class StillCamera(string device) : ILiveCamera
    {
        public string Device => device;

        public Texture Texture { get; } = Texture.FromBitmap("still", new Bitmap(4, 4));

        public bool IsPlaying { get; private set; }

        public float Angle => 0;

        public void Play() => IsPlaying = true;

        public void Stop() => IsPlaying = false;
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
