/*
 * Paints a moving night scene into one bitmap and hands it out as the camera's texture. The
 * constructor paints the fixed scenery, keeps a copy of its bytes, prepares the lantern stamps and
 * paints a first frame, in that order, because each step needs the one before. While the camera
 * plays, the world's DrawDue calls Paint, which puts the copied scenery back over the last frame,
 * lays the lanterns where the clock has moved them and marks the texture changed. The drawing is
 * done by Canvas, a thin wrapper over a bitmap: its shapes end in Blend, which clips and mixes
 * each pixel, and only the finished stamps go through Lay.
 */
namespace Desktop.Devices;

/// <summary>
/// The virtual camera's picture, painted at half the screen's width and stretched: the teahouse camera looks over moonlit
/// rooftops with lit windows, the garden camera over a wall with a moon gate between stands of bamboo, and in both a
/// string of lanterns sways in front. The still scene and the lantern are painted once; each frame copies the scene and
/// lays the lanterns on it where they have swayed to.
/// </summary>
internal sealed class VirtualLiveCamera : ILiveCamera
{
    private const int Downscale = 2;
    private const int Lanterns = 5;

    // A lantern is painted at this many steps between two pixels, so that its sway glides rather than jumps.
    private const int Phases = 4;

    private readonly World _world;
    private readonly Bitmap _pixels;
    /// <summary>
    /// The scenery's bytes without lanterns, read by Paint and not written after the constructor.
    /// </summary>
    private readonly byte[] _still;
    private readonly Scenery _scenery;
    /// <summary>
    /// Indexed by phase: entry 2 holds the lantern drawn half a pixel to the right of entry 0.
    /// </summary>
    private readonly Bitmap[] _lantern;

    public VirtualLiveCamera(World world, string device, int index, int width, int height)
    {
        _world = world;
        Device = device;
        // Like a real camera's, its frame keeps a shape of its own, 16:9, which the studio's picture covers the window with:
        // wide enough and tall enough for the size asked.
        int across = Math.Max(16, Math.Max(width, height * 16 / 9) / Downscale);
        // The height is rounded up from 16:9. Asked for 640 by 480, the picture is 853 / 2 = 426
        // wide and (3834 + 15) / 16 = 240 high; the least width of 16 gives a height of 9.
        _pixels = new Bitmap(across, ((across * 9) + 15) / 16);
        // Any index but 1 gives the teahouse, including the -1 that a name missing from the list
        // is looked up as.
        _scenery = index == 1 ? Scenery.Garden : Scenery.Teahouse;
        new Canvas(_pixels).PaintStill(_scenery);
        // Copied before the first Paint: taken later, the copy would hold lanterns, and a
        // motionless set would hang behind the swaying ones.
        _still = (byte[])_pixels.Pixels.Clone();
        _lantern = Canvas.LanternStamps(_scenery, _pixels.Height);
        Texture = Texture.FromBitmap($"camera/{device}", _pixels);
        // Gives the texture a whole picture before Play is called. It comes last because Paint
        // uses the copy, the stamps and the texture.
        Paint(0);
    }

    public string Device { get; }

    public Texture Texture { get; }

    public bool IsPlaying { get; private set; }

    public float Angle => 0;

    public void Play()
    {
        // A second subscription would paint each frame twice, and a single Stop would remove only
        // one of the two.
        if (IsPlaying)
            return;

        IsPlaying = true;
        _world.DrawDue += OnFrame;
    }

    /// <summary>
    /// Removing a handler that is not there does nothing, so this may be called before Play or
    /// twice. The texture keeps the last picture painted.
    /// </summary>
    public void Stop()
    {
        IsPlaying = false;
        _world.DrawDue -= OnFrame;
    }

    /// <summary>
    /// The sway comes from the clock's time and not from a count of frames, so skipped frames do
    /// not slow it, and after a pause the lanterns hang where the time puts them.
    /// </summary>
    private void OnFrame() => Paint(Clock.Time);

    /// <summary>The picture as it was painted last.</summary>
    internal Bitmap Picture => _pixels;

    /// <summary>Paints the picture as it stands at a time, in seconds.</summary>
    internal void Paint(double time)
    {
        // Restoring the whole picture wipes out the last lanterns without having to remember where
        // they were.
        _still.CopyTo(_pixels.Pixels, 0);
        new Canvas(_pixels).PaintLanterns(_lantern, (float)time);
        Texture.MarkChanged(0, _pixels.Height);
    }

    private enum Scenery
    {
        Teahouse,
        Garden,
    }

    /// <summary>
    /// Channels run from 0 to 255 but stay fractional, so that chained blends of colours are
    /// rounded only once, in Mix.
    /// </summary>
    private readonly record struct Rgb(float R, float G, float B)
    {
        /// <summary>
        /// The share t is not clamped: outside 0 to 1 it runs on past the two colours, and Mix
        /// clamps what is stored.
        /// </summary>
        public static Rgb Lerp(Rgb from, Rgb to, float t) =>
            new(from.R + ((to.R - from.R) * t), from.G + ((to.G - from.G) * t), from.B + ((to.B - from.B) * t));
    }

    // Paints in the picture's own pixels; lengths are shares of its height, so that every size looks alike.
    private readonly struct Canvas(Bitmap pixels)
    {
        private static readonly Rgb Night = new(8, 12, 34);
        private static readonly Rgb Dusk = new(70, 36, 78);
        private static readonly Rgb Glow = new(176, 86, 84);
        private static readonly Rgb Jade = new(10, 40, 42);
        private static readonly Rgb Mist = new(44, 96, 84);
        private static readonly Rgb Haze = new(150, 176, 128);
        private static readonly Rgb Moon = new(252, 244, 222);
        private static readonly Rgb Shadow = new(14, 11, 20);
        private static readonly Rgb Hills = new(60, 40, 82);
        private static readonly Rgb Window = new(255, 184, 96);
        private static readonly Rgb Stalk = new(10, 26, 22);
        private static readonly Rgb Wall = new(30, 44, 44);
        private static readonly Rgb Coping = new(8, 14, 16);
        private static readonly Rgb Gold = new(243, 201, 105);

        private int Width => pixels.Width;

        private int Height => pixels.Height;

        /// <summary>
        /// Paints from back to front: sky, stars, the moon's halo, the moon, then the buildings or
        /// the garden. Later shapes hide earlier ones, so the order is part of the picture.
        /// </summary>
        public void PaintStill(Scenery scenery)
        {
            bool garden = scenery == Scenery.Garden;
            for (int y = 0; y < Height; y++)
            {
                float v = (float)y / Height;
                // Two gradients that meet in a shared colour. In the garden, v = 0.3 is halfway
                // from Jade to Mist, which gives 27, 68, 63.
                var sky = garden
                    ? (v < 0.6f ? Rgb.Lerp(Jade, Mist, v / 0.6f) : Rgb.Lerp(Mist, Haze, (v - 0.6f) / 0.4f))
                    : (v < 0.55f ? Rgb.Lerp(Night, Dusk, v / 0.55f) : Rgb.Lerp(Dusk, Glow, (v - 0.55f) / 0.45f));
                for (int x = 0; x < Width; x++)
                    Set(x, y, sky);
            }

            Stars(garden ? 40 : 120, garden ? 0.5f : 0.55f);
            float unit = Height;
            var (moonX, moonY) = garden ? (Width * 0.22f, unit * 0.2f) : (Width * 0.78f, unit * 0.2f);
            Disc(moonX, moonY, unit * 0.34f, Moon, 0.3f, soft: true);
            Disc(moonX, moonY, unit * (garden ? 0.085f : 0.075f), Moon, 1, soft: false);
            if (garden)
                PaintGarden();
            else
                PaintRooftops();
        }

        // A lantern with its glow, centred on its picture, once for each step between two pixels.
        public static Bitmap[] LanternStamps(Scenery scenery, int height)
        {
            bool garden = scenery == Scenery.Garden;
            var body = garden ? new Rgb(40, 170, 130) : new Rgb(214, 42, 40);
            var core = garden ? new Rgb(200, 250, 210) : new Rgb(255, 170, 90);
            float r = LanternRadius(height);
            // The glow reaches furthest, 2.8 radii, so it sets the stamp's size. At a height of
            // 240 the radius is 13.2, half is 37 and the stamp is 76 pixels square.
            int half = (int)MathF.Ceiling(r * 2.8f);
            var stamps = new Bitmap[Phases];
            for (int phase = 0; phase < Phases; phase++)
            {
                // The two spare pixels leave room for the shift of up to three quarters of a
                // pixel; Lay's caller subtracts them again to find the centre.
                stamps[phase] = new Bitmap((half * 2) + 2, (half * 2) + 2);
                var canvas = new Canvas(stamps[phase]);
                // Only the horizontal centre shifts, because the lanterns sway sideways and keep
                // their height.
                float cx = half + ((float)phase / Phases), cy = half;
                canvas.Disc(cx, cy, r * 2.8f, core, 0.24f, soft: true);
                canvas.Lantern(cx, cy, r, body, core);
            }

            return stamps;
        }

        public void PaintLanterns(Bitmap[] stamps, float time)
        {
            float unit = Height;
            float left = Width * 0.04f, right = Width * 0.96f, top = unit * 0.08f, sag = unit * 0.1f;
            // A parabola for the hanging cord: at both ends it is at top, and in the middle, where
            // 4 * t * (1 - t) is 1, it is lower by the full sag.
            float Cord(float x)
            {
                float t = (x - left) / (right - left);
                return top + (4 * sag * t * (1 - t));
            }

            // Steps of half a pixel leave no column out. A column met twice is darkened twice, so
            // 0.8 comes to about 0.96.
            for (float x = left; x < right; x += 0.5f)
                Blend((int)x, (int)Cord(x), Shadow, 0.8f);

            float r = LanternRadius(Height);
            for (int i = 0; i < Lanterns; i++)
            {
                // The middle of each of five equal parts: 0.1, 0.3, 0.5, 0.7 and 0.9 of the way
                // along.
                float x = left + ((i + 0.5f) * (right - left) / Lanterns);
                float hang = unit * (0.05f + (0.03f * (i % 2)));
                // The offset of 1.7 per lantern keeps them from swinging together. A swing takes
                // about 4.8 seconds and reaches 1.2% of the height to each side, under 3 pixels at
                // 240, where whole-pixel steps would show.
                float sway = MathF.Sin((time * 1.3f) + (i * 1.7f)) * unit * 0.012f;
                float cx = x + sway, cy = Cord(x) + hang + (unit * 0.06f);
                // The string stays fixed at the cord and takes on the sway evenly on the way down.
                // It ends 0.9 radii above the centre, behind the gold cap that the stamp lays over
                // it.
                for (float y = Cord(x); y < cy - (r * 0.9f); y += 0.5f)
                    Blend((int)(x + (sway * (y - Cord(x)) / (cy - Cord(x)))), (int)y, Shadow, 0.8f);

                // Splits the centre into a whole column and a quarter step: 100.6 becomes column
                // 100 and phase 2, drawn at 100.5. The Min keeps a rounding up to 4 from running
                // past the last stamp.
                int column = (int)MathF.Floor(cx), phase = Math.Min(Phases - 1, (int)((cx - column) * Phases));
                var stamp = stamps[phase];
                Lay(stamp, column - ((stamp.Width - 2) / 2), (int)cy - ((stamp.Height - 2) / 2));
            }
        }

        /// <summary>
        /// Shared by the stamps and the strings, which would no longer meet if the two used
        /// different sizes.
        /// </summary>
        private static float LanternRadius(int height) => height * 0.055f;

        // Lays a picture with its own coverage over this one.
        private void Lay(Bitmap stamp, int left, int top)
        {
            var from = stamp.Pixels;
            var to = pixels.Pixels;
            // Starts inside the stamp when it hangs over the top edge and stops at the picture's
            // bottom; the columns are cut the same way. Lay writes directly, without Blend's
            // bounds check, so these limits are needed.
            for (int y = Math.Max(0, -top); y < stamp.Height && top + y < Height; y++)
            {
                for (int x = Math.Max(0, -left); x < stamp.Width && left + x < Width; x++)
                {
                    int at = ((y * stamp.Width) + x) * Bitmap.BytesPerPixel;
                    int cover = from[at + 3];
                    if (cover == 0)
                        continue;

                    int into = (((top + y) * Width) + left + x) * Bitmap.BytesPerPixel;
                    // Stamp colours are not premultiplied, so coverage weighs them here. With 200
                    // over 100 at a cover of 128, (12800 + 127) / 255 adds 50 and gives 150. The
                    // picture's own alpha is left alone, since the sky has already made it opaque.
                    for (int channel = 0; channel < 3; channel++)
                        to[into + channel] = (byte)(to[into + channel] + (((from[at + channel] - to[into + channel]) * cover) + 127) / 255);
                }
            }
        }

        private void Lantern(float cx, float cy, float r, Rgb body, Rgb core)
        {
            float rx = r, ry = r * 0.86f;
            for (int y = (int)(cy - ry - 1); y <= (int)(cy + ry + 1); y++)
            {
                for (int x = (int)(cx - rx - 1); x <= (int)(cx + rx + 1); x++)
                {
                    // Measured from the pixel's centre in units of the radii, so that d is 1 on
                    // the ellipse's rim.
                    float dx = (x + 0.5f - cx) / rx, dy = (y + 0.5f - cy) / ry;
                    float d = MathF.Sqrt((dx * dx) + (dy * dy));
                    // Roughly the distance inside the rim in pixels, which fades the outermost
                    // pixel instead of leaving a jagged edge.
                    float cover = Math.Clamp((1 - d) * rx, 0, 1);
                    if (cover <= 0)
                        continue;

                    // Lit from within: bright at the heart, with the ribs of the frame running top to bottom.
                    var shade = Rgb.Lerp(core, body, Math.Clamp(d * 1.2f, 0, 1));
                    // The arcsine turns the sideways position into an angle around a round body.
                    // The sine of three times that angle is zero at 0 and 60 degrees to either
                    // side, so ribs fall at dx = 0 and about 0.87 each way, closer together
                    // towards the edges as on a real lantern.
                    float rib = MathF.Abs(MathF.Sin(MathF.Asin(Math.Clamp(dx, -1, 1)) * 3));
                    shade = Rgb.Lerp(shade, body with { R = body.R * 0.55f, G = body.G * 0.55f, B = body.B * 0.55f },
                        rib < 0.12f ? 0.5f : 0);
                    Blend(x, y, shade, cover);
                }
            }

            // Cap, base and tassel come after the body to cover its rim; the tassel starts exactly
            // where the base ends.
            Box(cx - (r * 0.5f), cy - ry - (r * 0.18f), r, r * 0.22f, Gold);
            Box(cx - (r * 0.4f), cy + ry - (r * 0.06f), r * 0.8f, r * 0.2f, Gold);
            Box(cx - (r * 0.08f), cy + ry + (r * 0.14f), r * 0.16f, r * 0.7f, body);
        }

        private void PaintRooftops()
        {
            float unit = Height;
            for (int x = 0; x < Width; x++)
            {
                // Dividing x by the height keeps the ridge's shape at every size. The two waves
                // hold it between 0.535 and 0.625 of the height.
                float hill = unit * (0.58f + (0.03f * MathF.Sin(x / unit * 4.1f)) + (0.015f * MathF.Sin(x / unit * 9.7f)));
                for (int y = (int)hill; y < Height; y++)
                    Blend(x, y, Hills, Math.Clamp(y - hill + 1, 0, 1));
            }

            // Halls from left to right: the centre, the half-width of the hall, where its lowest eaves are, its storeys.
            (float Centre, float Half, float Eaves, int Storeys)[] halls =
            [
                (0.04f, 0.2f, 0.74f, 1), (0.27f, 0.24f, 0.7f, 2), (0.52f, 0.17f, 0.78f, 1), (0.75f, 0.24f, 0.68f, 3),
                (0.98f, 0.2f, 0.73f, 1),
            ];
            foreach (var (centre, half, eaves, storeys) in halls)
            {
                // Only the centre is a share of the width; the hall's own size is a share of the
                // height.
                float cx = centre * Width, hw = half * unit, low = eaves * unit;
                Box(cx - hw, low, hw * 2, Height - low, Shadow);
                for (int storey = 0; storey < storeys; storey++)
                {
                    // Each storey is a fifth of the hall's width narrower and stands a tenth of
                    // the height higher: eaves at 0.68 with three storeys give roofs at 0.68, 0.58
                    // and 0.48.
                    float narrow = 1 - (0.2f * storey), at = low - (storey * unit * 0.1f);
                    if (storey > 0)
                        Box(cx - (hw * narrow * 0.8f), at, hw * narrow * 1.6f, unit * 0.1f, Shadow);
                    Roof(cx, at, hw * narrow * 1.3f, unit * 0.07f * narrow);
                }

                for (int row = 0; row < 2; row++)
                {
                    for (float wx = cx - (hw * 0.8f); wx < cx + (hw * 0.7f); wx += hw * 0.32f)
                    {
                        // Picks windows by position, so the same size gives the same lights: 0 is
                        // dark, 1 dim, the rest bright. At wx = 100 the upper row gives 700 % 5 =
                        // 0, dark, and the lower 713 % 5 = 3, bright. Left of the picture the
                        // remainder may be negative, which counts as bright.
                        int lit = (int)((wx * 7) + (row * 13)) % 5;
                        if (lit == 0)
                            continue;

                        float wy = low + (unit * (0.06f + (row * 0.09f)));
                        Disc(wx + (hw * 0.07f), wy + (unit * 0.025f), unit * 0.06f, Window, 0.14f, soft: true);
                        Box(wx, wy, hw * 0.14f, unit * 0.05f, Rgb.Lerp(Window, Shadow, lit == 1 ? 0.5f : 0.08f));
                    }
                }
            }
        }

        // A roof whose eaves stand at the given height: it sweeps down steeply from the ridge, runs out flatter and turns
        // up again at its tips.
        private void Roof(float cx, float eaves, float reach, float rise)
        {
            float top = eaves - rise;
            for (int x = (int)(cx - reach - 1); x <= (int)(cx + reach + 1); x++)
            {
                float t = MathF.Abs(x + 0.5f - cx) / reach;
                if (t > 1)
                    continue;

                // Nothing up to 0.78 of the way out, then growing with the square to 0.45 of the
                // rise at the tip.
                float upturn = rise * 0.45f * MathF.Pow(MathF.Max(0, t - 0.78f) / 0.22f, 2);
                // The squared term makes the slope steep at the ridge and flat at the eaves:
                // halfway out the roof has already dropped three quarters of its rise.
                float edge = top + (rise * (1 - ((1 - t) * (1 - t)))) - upturn;
                // The underside lifts by less than the top, so the roof thins towards its tips but
                // still has a thickness there.
                float foot = eaves + (rise * 0.16f) - (upturn * 0.6f);
                for (int y = (int)edge; y < foot; y++)
                    Blend(x, y, Shadow, Math.Clamp(y - edge + 1, 0, 1) * Math.Clamp(foot - y, 0, 1));
            }

            Box(cx - (reach * 0.3f), top - (rise * 0.12f), reach * 0.6f, rise * 0.14f, Shadow);
        }

        private void PaintGarden()
        {
            float unit = Height;
            float coping = unit * 0.62f;
            for (int y = (int)coping; y < Height; y++)
            {
                var tone = Rgb.Lerp(Wall, Shadow, (y - coping) / (Height - coping));
                for (int x = 0; x < Width; x++)
                    Blend(x, y, tone, Math.Clamp(y - coping + 1, 0, 1));
            }

            // The wall's tiled coping, with the round ends of its tiles under the ridge.
            Box(0, coping - (unit * 0.03f), Width, unit * 0.035f, Coping);
            for (float x = unit * 0.02f; x < Width; x += unit * 0.035f)
                Disc(x, coping + (unit * 0.008f), unit * 0.012f, Coping, 1, soft: false);

            // Lattice windows in the wall, lit from the garden beyond.
            foreach (float share in new[] { 0.3f, 0.7f })
            {
                float side = unit * 0.11f, left = (share * Width) - (side / 2), top = unit * 0.69f;
                Disc(left + (side / 2), top + (side / 2), side * 1.2f, Haze, 0.18f, soft: true);
                Box(left, top, side, side, Rgb.Lerp(Haze, Window, 0.35f));
                for (int bar = 1; bar < 4; bar++)
                {
                    Box(left + (side * bar / 4) - 1, top, 2, side, Coping);
                    Box(left, top + (side * bar / 4) - 1, side, 2, Coping);
                }
            }

            foreach (float share in new[] { 0.03f, 0.09f, 0.14f, 0.86f, 0.92f, 0.97f })
            {
                // Stalks lean towards the middle of the picture from either side; the shift is
                // full at the top and gone at the foot.
                float x = share * Width, lean = (share < 0.5f ? 1 : -1) * unit * 0.04f;
                for (int y = 0; y < Height; y++)
                {
                    float at = x + (lean * (1 - ((float)y / Height)));
                    Box(at - (unit * 0.011f), y, unit * 0.022f, 1, Stalk);
                    // A joint every 0.16 of the height, 38 rows at 240. The least height of 9
                    // still gives 1, so the remainder is never taken by zero.
                    if (y % (int)(unit * 0.16f) == 0)
                        Box(at - (unit * 0.015f), y, unit * 0.03f, unit * 0.008f, Coping);
                }

                for (int leaf = 0; leaf < 7; leaf++)
                {
                    float ly = unit * (0.05f + (leaf * 0.09f)), side = leaf % 2 == 0 ? 1 : -1;
                    // Uses the stalk's own lean at this height, so that the leaf stays beside it.
                    float lx = x + (lean * (1 - (ly / unit))) + (side * unit * 0.04f);
                    Leaf(lx, ly, unit * 0.05f, unit * 0.012f, side);
                }
            }
        }

        private void Leaf(float cx, float cy, float length, float width, float side)
        {
            for (int y = (int)(cy - length); y <= (int)(cy + length); y++)
            {
                for (int x = (int)(cx - length); x <= (int)(cx + length); x++)
                {
                    // A thin ellipse, tipped down and away from its stalk.
                    float px = x + 0.5f - cx, py = y + 0.5f - cy;
                    // Turns the pixel into the leaf's own axes: 0.94 and 0.34 are close to the
                    // cosine and sine of 20 degrees. The side mirrors the leaf, so both kinds
                    // point outwards and down.
                    float along = ((px * 0.94f) + (py * 0.34f * side)) * side, across = (py * 0.94f) - (px * 0.34f * side);
                    float d = ((along / length) * (along / length)) + ((across / width) * (across / width));
                    Blend(x, y, Stalk, Math.Clamp((1 - d) * width, 0, 1));
                }
            }
        }

        private void Stars(int count, float below)
        {
            // A fixed seed puts the stars in the same places each time. The multiplications are
            // meant to wrap around in 32 bits.
            uint seed = 2166136261;
            for (int i = 0; i < count; i++)
            {
                seed = (seed ^ (uint)i) * 16777619;
                // The remainder over its divisor gives a share from 0 to just under 1, which keeps
                // the star inside the picture.
                float x = seed % 10007 / 10007f * Width;
                seed = (seed ^ 0x9e37) * 16777619;
                float y = seed % 10009 / 10009f * Height * below;
                float bright = 0.35f + (seed % 97 / 97f * 0.6f);
                Blend((int)x, (int)y, Moon, bright);
                Blend((int)x + 1, (int)y, Moon, bright * 0.3f);
                Blend((int)x, (int)y + 1, Moon, bright * 0.3f);
            }
        }

        private void Disc(float cx, float cy, float r, Rgb color, float alpha, bool soft)
        {
            for (int y = (int)(cy - r - 1); y <= (int)(cy + r + 1); y++)
            {
                for (int x = (int)(cx - r - 1); x <= (int)(cx + r + 1); x++)
                {
                    float dx = x + 0.5f - cx, dy = y + 0.5f - cy;
                    float d = MathF.Sqrt((dx * dx) + (dy * dy));
                    // A soft disc fades with the square of the distance left to the rim, so
                    // halfway out it has a quarter of its strength. A hard one is solid, with a
                    // one-pixel ramp centred on the rim.
                    float cover = soft ? MathF.Pow(Math.Clamp(1 - (d / r), 0, 1), 2) : Math.Clamp(r - d + 0.5f, 0, 1);
                    Blend(x, y, color, cover * alpha);
                }
            }
        }

        private void Box(float x, float y, float width, float height, Rgb color)
        {
            for (int row = (int)y; row < (int)MathF.Ceiling(y + height); row++)
            {
                // The part of this row that the box covers; the columns do the same and the two
                // are multiplied. A box from 10.25 to 10.75 covers row 10 by half, so thin shapes
                // come out faint rather than vanish.
                float cover = Math.Clamp(MathF.Min(row + 1, y + height) - MathF.Max(row, y), 0, 1);
                for (int column = (int)x; column < (int)MathF.Ceiling(x + width); column++)
                    Blend(column, row, color, cover * Math.Clamp(MathF.Min(column + 1, x + width) - MathF.Max(column, x), 0, 1));
            }
        }

        private void Set(int x, int y, Rgb color) => Blend(x, y, color, 1);

        private void Blend(int x, int y, Rgb color, float alpha)
        {
            // Shapes rely on this to run over the edges. Leaving at an alpha of zero also keeps
            // Mix from dividing by a cover of zero on a clear pixel.
            if (x < 0 || y < 0 || x >= Width || y >= Height || alpha <= 0)
                return;

            // Over what is there, which may itself be partly clear, as a lantern's picture is before it is laid.
            alpha = MathF.Min(alpha, 1);
            var bytes = pixels.Pixels;
            int at = (y * pixels.Stride) + (x * Bitmap.BytesPerPixel);
            // What still shows of the old pixel. On a clear pixel it is 0, so the new colour is
            // stored undimmed with alpha as its coverage; on an opaque one the cover comes to 1
            // and the pixel stays opaque.
            float under = bytes[at + 3] / 255f * (1 - alpha);
            float cover = alpha + under;
            bytes[at] = Mix(bytes[at], color.R, alpha, under, cover);
            bytes[at + 1] = Mix(bytes[at + 1], color.G, alpha, under, cover);
            bytes[at + 2] = Mix(bytes[at + 2], color.B, alpha, under, cover);
            bytes[at + 3] = (byte)((cover * 255) + 0.5f);
        }

        /// <summary>
        /// Averages the two colours by their weights and divides by the total cover, which must be
        /// above zero. Adding 0.5 rounds to the nearest value, as the cast cuts off the fraction.
        /// </summary>
        private static byte Mix(byte from, float to, float alpha, float under, float cover) =>
            (byte)Math.Clamp((((to * alpha) + (from * under)) / cover) + 0.5f, 0, 255);
    }
}
