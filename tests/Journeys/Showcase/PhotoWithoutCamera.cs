/*
 * Walks through the photo studio twice, each time with a different fake ICameras provided before
 * the studio is entered. One lists no devices; the other lists one but answers the permission
 * request with a refusal. Both must lead to the same message and back to a studio without a
 * shutter, and each pass leaves for the lobby because the next one starts there.
 */
namespace Journeys.Showcase;

/// <summary>A device without a camera, and one whose player refuses it: the studio comes back and says why.</summary>
public sealed class PhotoWithoutCamera : Journey
{
    public override void Play(Rig rig, Player player)
    {
        player.StartAsNewPlayer();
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

    /// <summary>
    /// The answer comes inside the RequestPermission call, with HasPermission set first so that the
    /// callback already sees it. Open throws because neither case should get as far as opening a
    /// device.
    /// </summary>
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
