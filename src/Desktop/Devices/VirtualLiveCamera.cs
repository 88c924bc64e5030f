namespace Desktop.Devices;

/// <summary>
/// The virtual camera's picture: a night sky over rooftops with lanterns that sway, painted at a quarter of the screen's
/// size and stretched. Each camera has a sky of its own.
/// </summary>
internal sealed class VirtualLiveCamera : ILiveCamera
{
    private const int Downscale = 4;
    private const int Lanterns = 7;

    private static readonly Rgb Roofs = new(14, 12, 16);
    private static readonly Rgb Lantern = new(243, 120, 60);

    private readonly World _world;
    private readonly Bitmap _pixels;
    private readonly (Rgb Top, Rgb Bottom) _sky;

    public VirtualLiveCamera(World world, string device, int index, int width, int height)
    {
        _world = world;
        Device = device;
        _pixels = new Bitmap(Math.Max(1, width / Downscale), Math.Max(1, height / Downscale));
        _sky = index == 1 ? (new Rgb(20, 52, 48), new Rgb(96, 150, 110)) : (new Rgb(10, 20, 46), new Rgb(120, 60, 70));
        Texture = Texture.FromBitmap($"camera/{device}", _pixels);
        Paint(0);
    }

    public string Device { get; }

    public Texture Texture { get; }

    public bool IsPlaying { get; private set; }

    public float Angle => 0;

    public void Play()
    {
        if (IsPlaying)
            return;

        IsPlaying = true;
        _world.DrawDue += OnFrame;
    }

    public void Stop()
    {
        IsPlaying = false;
        _world.DrawDue -= OnFrame;
    }

    private void OnFrame() => Paint(Clock.Time);

    private void Paint(double time)
    {
        int width = _pixels.Width;
        int height = _pixels.Height;
        float roofline = height * 0.68f;
        for (int y = 0; y < height; y++)
        {
            var sky = Rgb.Lerp(_sky.Top, _sky.Bottom, (float)y / height);
            for (int x = 0; x < width; x++)
            {
                float roof = roofline + 6 * MathF.Sin(x * 0.09f) - (x / 23 % 3 == 0 ? height * 0.08f : 0);
                Set(x, y, y > roof ? Roofs : sky);
            }
        }

        for (int i = 0; i < Lanterns; i++)
        {
            float sway = 4 * MathF.Sin((float)time * 1.3f + i);
            int cx = (int)((i + 0.5f) * width / Lanterns + sway);
            int cy = (int)(height * (0.2f + 0.08f * (i % 3)) + 2 * MathF.Cos((float)time + i));
            FillCircle(cx, cy, Math.Max(2, height / 24), Lantern);
        }

        Texture.MarkChanged(0, height);
    }

    private void FillCircle(int cx, int cy, int radius, Rgb color)
    {
        for (int y = Math.Max(0, cy - radius); y <= Math.Min(_pixels.Height - 1, cy + radius); y++)
        {
            for (int x = Math.Max(0, cx - radius); x <= Math.Min(_pixels.Width - 1, cx + radius); x++)
            {
                if ((x - cx) * (x - cx) + (y - cy) * (y - cy) <= radius * radius)
                    Set(x, y, color);
            }
        }
    }

    private void Set(int x, int y, Rgb color)
    {
        int at = y * _pixels.Stride + x * Bitmap.BytesPerPixel;
        (_pixels.Pixels[at], _pixels.Pixels[at + 1], _pixels.Pixels[at + 2], _pixels.Pixels[at + 3]) =
            (color.R, color.G, color.B, byte.MaxValue);
    }

    private readonly record struct Rgb(byte R, byte G, byte B)
    {
        public static Rgb Lerp(Rgb from, Rgb to, float t) =>
            new(Mix(from.R, to.R, t), Mix(from.G, to.G, t), Mix(from.B, to.B, t));

        private static byte Mix(byte from, byte to, float t) => (byte)(from + (to - from) * t);
    }
}
