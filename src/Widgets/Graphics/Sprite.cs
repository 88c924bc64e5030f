namespace Widgets;

/// <summary>Shows one picture of an atlas, by name. An empty or unknown name draws nothing.</summary>
public partial class Sprite : Widget, ILintable
{
    private AtlasSprite? _standIn;

    public Atlas? Atlas
    {
        get;
        set
        {
            field = value;
            Resolve();
        }
    }

    [AllowNull]
    public string SpriteName
    {
        get;
        set
        {
            if (field == value)
                return;

            field = value ?? "";
            Resolve();
        }
    } = "";

    public SpriteMode Mode { get; set; }

    public Flip Flip { get; set; }

    /// <summary>
    /// The share that is shown, from 0 to 1. A picture with borders shrinks to it; any other is cut off.
    /// </summary>
    public float Fill { get; set => field = Math.Clamp(value, 0, 1); } = 1;

    public FillDirection FillDirection { get; set; }

    /// <summary>
    /// For opaque art over something that moves round its edges, such as a glow that fades, the insets from its box of
    /// a middle drawn as a piece of its own before the rest of a whole upright picture: lying clear of what moves, that
    /// middle and what lies on it can stay in the window's kept ground while only the edges are drawn again. Sliced, the
    /// insets are from the edges of what is drawn, its borders' glow and shadow too, and each slice's part within them
    /// comes first: a strip whose ends lie over what moves. Zero for none; the picture is the same either way, within 2
    /// levels in 255 where the pieces' texture places are worked out anew.
    /// </summary>
    public Insets Middle { get; set; }

    /// <summary>The picture that the name stands for, if the atlas has it.</summary>
    public AtlasSprite? Art { get; private set; }

    public Vector2 NaturalSize => Art?.Size ?? Vector2.Zero;

    /// <summary>Atlas and name in one, for the layout attribute "sprite".</summary>
    [Bind]
    private SpriteRef? _sprite
    {
        get => null;
        set => (Atlas, SpriteName) = (value?.Atlas, value?.Name);
    }

    /// <summary>How strongly the picture is lit by a second copy of itself.</summary>
    internal float Glow { get; set; }

    /// <summary>Makes the widget as large as its picture, also after that changes.</summary>
    public void UseNaturalSize() => Size = Vector2.Zero;

    public IEnumerable<string> FindFaults()
    {
        if (Atlas != null && SpriteName.Length > 0 && Art == null)
            yield return $"The atlas '{Atlas.Name}' has no sprite '{SpriteName}'.";
    }

    /// <summary>Draws another picture while a control is in some state, without losing the sprite's name.</summary>
    internal void StandIn(AtlasSprite? art) => _standIn = art;

    protected override Vector2 Measure(Vector2 given)
    {
        if (Art is not { } art)
            return given;

        // Between its borders a picture stretches, so one side says nothing of the other.
        if (Mode == SpriteMode.Sliced && !art.Slice.IsZero)
            return new Vector2(given.X == 0 ? art.Size.X : given.X, given.Y == 0 ? art.Size.Y : given.Y);

        return Complete(given, art.Size);
    }

    protected override void Draw(Painter painter)
    {
        if ((_standIn ?? Art) is not { } art || Fill <= 0 || art.Texture == null)
            return;

        var box = LocalRect;
        painter.Mirror(Flip, box.Center);
        DrawArt(painter, art, box, Color);
        if (Glow <= 0)
            return;

        painter.Blend = Blend.Additive;
        DrawArt(painter, art, box, Color with { A = Color.A * Glow });
    }

    private void Resolve() => Art = Atlas?.Find(SpriteName);
}
