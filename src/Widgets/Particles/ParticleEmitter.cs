namespace Widgets;

/// <summary>
/// Throws out copies of its sprite from anywhere within its box, starting afresh whenever it is enabled. A setting that
/// is a pair gives the least and the most of a random range.
/// </summary>
public sealed class ParticleEmitter : Sprite
{
    private static readonly Curve FadeInAndOut = Curve.Parse("0,0;0.1,1;0.6,1;1,0");
    private static readonly Curve Steady = new(new CurveKey(0, 1));

    private Particle[] _particles = [];
    private int _count;
    private float _age;
    private float _owed;
    private float _unspent;

    /// <summary>Particles per second.</summary>
    public float Rate { get; set; } = 10;

    /// <summary>Particles thrown at once when it starts.</summary>
    public int Burst { get; set; }

    /// <summary>The seconds for which it emits; with 0 it never stops.</summary>
    public float Duration { get; set; }

    public int MaxParticles { get; set; } = 200;

    /// <summary>For a slow drift: the times a second the particles move, as a tween's <see cref="Tween.Beats"/>.</summary>
    public float Beats { get; set; }

    public Vector2 Life { get; set; } = new(0.8f, 1.2f);

    public Vector2 Speed { get; set; } = new(60, 120);

    /// <summary>Degrees anticlockwise from the right.</summary>
    public Vector2 Direction { get; set; } = new(0, 360);

    public Vector2 ParticleWidth { get; set; } = new(16, 28);

    /// <summary>Degrees per second. Particles that spin also start at a random angle.</summary>
    public Vector2 Spin { get; set; }

    public Vector2 Gravity { get; set; }

    /// <summary>A particle's opacity over its life, from 0 to 1.</summary>
    public Curve Fade { get; set; } = FadeInAndOut;

    /// <summary>A particle's scale over its life, from 0 to 1.</summary>
    public Curve Growth { get; set; } = Steady;

    public bool IsEmitting { get; private set; }

    /// <summary>The live particles, which may be changed in place.</summary>
    public Span<Particle> Particles => _particles.AsSpan(0, _count);

    public void Play()
    {
        if (_particles.Length != MaxParticles)
            (_particles, _count) = (new Particle[MaxParticles], 0);

        (_age, _owed, _unspent, IsEmitting) = (0, 0, 0, true);
        Emit(Burst);
    }

    /// <summary>Emits no more; the particles in flight live on.</summary>
    public void Stop() => IsEmitting = false;

    protected override Vector2 Measure(Vector2 given) => given;

    protected override void OnEnable() => Play();

    protected override void OnDisable() => (_count, IsEmitting) = (0, false);

    protected override void OnFrame()
    {
        float delta = Clock.Delta + _unspent;
        if (Beats > 0 && !Clock.IsOnBeat(Beats))
        {
            _unspent = delta;
            return;
        }

        _unspent = 0;
        for (int i = _count - 1; i >= 0; i--)
        {
            ref var particle = ref _particles[i];
            particle.Life -= delta;
            particle.Velocity += Gravity * delta;
            particle.Position += particle.Velocity * delta;
            particle.Angle += particle.Spin * delta;
            if (particle.Life <= 0)
                particle = _particles[--_count];
        }

        if (!IsEmitting)
            return;

        _age += delta;
        _owed += Rate * delta;
        Emit((int)_owed);
        _owed %= 1;
        IsEmitting = Duration <= 0 || _age < Duration;
    }

    protected override void Draw(Painter painter)
    {
        if (Art is not { } art || art.Texture == null)
            return;

        var toWorld = painter.Transform;
        var box = Rect.Around(Vector2.Zero, art.Size);
        foreach (ref readonly var particle in Particles)
        {
            float lived = 1 - particle.Life / particle.StartLife;
            var placement = Matrix3x2.CreateRotation(float.DegreesToRadians(particle.Angle))
                * (particle.Width / art.Size.X * Growth.Evaluate(lived));
            painter.Transform = (placement with { Translation = particle.Position }) * toWorld;
            DrawArt(painter, art, box, Color with { A = Color.A * Fade.Evaluate(lived) });
        }
    }

    private static float Pick(Vector2 range) => Chance.Range(range.X, range.Y);

    private void Emit(int count)
    {
        var area = LocalRect;
        for (; count > 0 && _count < _particles.Length; count--)
        {
            float life = Math.Max(Pick(Life), float.Epsilon);
            var (sine, cosine) = MathF.SinCos(float.DegreesToRadians(Pick(Direction)));
            _particles[_count++] = new Particle
            {
                Position = area.Min + area.Size * new Vector2(Chance.Value, Chance.Value),
                Velocity = new Vector2(cosine, sine) * Pick(Speed),
                Life = life,
                StartLife = life,
                Width = Pick(ParticleWidth),
                Angle = Spin == Vector2.Zero ? 0 : Chance.Range(0f, 360f),
                Spin = Pick(Spin),
            };
        }
    }
}
