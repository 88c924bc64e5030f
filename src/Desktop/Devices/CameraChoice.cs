namespace Desktop.Devices;

/// <summary>How the virtual camera answers.</summary>
internal enum CameraChoice
{
    Granted,
    None,
    Refused,
}
