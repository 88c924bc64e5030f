using Engine;
using Microsoft.Xna.Framework.Graphics;

namespace Desktop.Rendering;

/// <summary>A new texture whose pixels go to video memory a band of rows at a time, over several frames.</summary>
internal sealed class PartlySent(TakenPixels pixels, Texture2D resident) : IDisposable
{
    public TakenPixels Pixels => pixels;

    /// <summary>Its copy in video memory, whose rows above <see cref="Row"/> are sent.</summary>
    public Texture2D Resident => resident;

    public int Row { get; set; }

    /// <summary>The seconds since a band was last sent.</summary>
    public double Waited { get; set; }

    public void Dispose()
    {
        pixels.Dispose();
        resident.Dispose();
    }
}
