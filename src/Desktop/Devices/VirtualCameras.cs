namespace Desktop.Devices;

/// <summary>
/// A desktop has no camera, so it has one of these: a painted, slowly moving teahouse by night. Made with
/// <see cref="CameraChoice.None"/> it has no device, and with <see cref="CameraChoice.Refused"/> the player says no to
/// it.
/// </summary>
internal sealed class VirtualCameras(World world, CameraChoice choice) : ICameras
{
    private static readonly string[] Names = ["Tea house camera", "Garden camera"];

    public IReadOnlyList<string> Devices => choice == CameraChoice.None ? [] : Names;

    public bool HasPermission { get; private set; }

    public void RequestPermission(Action answered)
    {
        HasPermission = choice == CameraChoice.Granted;
        world.Post(answered);
    }

    public ILiveCamera Open(string device, int width, int height) =>
        new VirtualLiveCamera(world, device, Array.IndexOf(Names, device), width, height);
}
