using Desktop.Native;

namespace Desktop.Devices;

/// <summary>Opens web addresses in the player's browser. Addresses come from servers, so nothing else is opened.</summary>
internal sealed class SystemBrowser(Func<string, bool> launch) : IBrowser
{
    public SystemBrowser()
        : this(address => Sdl.OpenUrl(address) == 0)
    {
    }

    public bool Open(string address) =>
        Uri.TryCreate(address, UriKind.Absolute, out var uri)
        && uri.Scheme is "http" or "https"
        && launch(uri.AbsoluteUri);
}
