using System.Runtime.InteropServices;

namespace Lanternfall.Engine;

/// <summary>
/// Emits, moves and draws small sprites. Lengths are in the object's local units: world units, or canvas pixels below a canvas.
/// Angles are degrees counter-clockwise from the right, and the curves run from 0 at birth to 1 at death.
/// </summary>
public sealed class ParticleSystem : Graphic
{
    private static readonly Curve FadeOut = new((0.6f, 1f), (1f, 0f));

    private readonly List<Particle> particles = [];
    private float clock;
    private float owed;

    public required Sprite Sprite { get; set; }

    /// <summary>Starts whenever it is enabled. Being disabled always stops and clears it.</summary>
    public bool PlayOnEnable { get; set; } = true;

    /// <summary>How long it emits, or the length of one round when it loops.</summary>
    public float Duration { get; set; } = 1;

    public bool Loop { get; set; }

    /// <summary>Particles a second.</summary>
    public float Rate { get; set; }

    public List<Burst> Bursts { get; init; } = [];

    public int MaxParticles { get; set; } = 500;

    /// <summary>Particles stay where they were born when the object moves on.</summary>
    public bool WorldSpace { get; set; }

    public bool UseRealTime { get; set; }

    public EmitterShape Shape { get; set; }

    /// <summary>The whole width and height of the shape; of no size, it is a point.</summary>
    public Vector2 ShapeSize { get; set; }

    public Spread Lifetime { get; set; } = 1;

    public Spread Direction { get; set; } = (0, 360);

    public Spread Speed { get; set; }

    /// <summary>The width of a particle.</summary>
    public Spread Size { get; set; } = 0.2f;

    public Spread Rotation { get; set; }

    /// <summary>Degrees a second.</summary>
    public Spread Spin { get; set; }

    /// <summary>How quickly particles slow down: at 1 they lose about two thirds of their speed a second.</summary>
    public float Drag { get; set; }

    /// <summary>Each particle takes one of these; <see cref="Graphic.Color"/> tints them all.</summary>
    public IReadOnlyList<Color> StartColors { get; set; } = [];

    public Curve? SizeOverLife { get; set; }

    public Curve? AlphaOverLife { get; set; } = FadeOut;

    public bool IsEmitting { get; private set; }

    public bool IsAlive => IsEmitting || particles.Count > 0;

    public int ParticleCount => particles.Count;

    /// <summary>The live particles, to read or change in place.</summary>
    public Span<Particle> Particles => CollectionsMarshal.AsSpan(particles);

    /// <summary>A world-space particle's lengths are scaled when it is born, since no transform applies to it later.</summary>
    private float LengthScale => WorldSpace ? MathF.Abs(Transform.WorldScale.Y) : 1;

    /// <summary>Starts from the beginning unless it is emitting. The first particles come with the frame's animation.</summary>
    public void Play()
    {
        if (!IsEmitting)
        {
            (IsEmitting, clock, owed) = (true, 0, 0);
        }
    }

    /// <summary>Ends the emission; the live particles live on.</summary>
    public void Stop() => IsEmitting = false;

    public void Clear() => particles.Clear();

    public void Emit(int count)
    {
        for (var i = 0; i < count && particles.Count < MaxParticles; i++)
        {
            particles.Add(NewParticle());
        }
    }

    internal override bool MayShow(in DrawItem item) => particles.Count > 0;

    internal override bool HoldsStill => particles.Count == 0;

    internal override Rect? PaintedWorldBounds(in DrawItem item) => null;

    protected override void OnEnable()
    {
        if (PlayOnEnable)
        {
            Play();
        }
    }

    protected override void OnDisable()
    {
        Stop();
        Clear();
    }

    protected override void Animate()
    {
        var delta = UseRealTime ? Time.RealDelta : Time.Delta;
        Move(delta);
        if (IsEmitting)
        {
            EmitDue(delta);
        }
    }

    private protected override void Paint(Painter painter, Rect area)
    {
        var space = WorldSpace ? painter.WorldToDevice : Transform.LocalToWorld * painter.WorldToDevice;
        var tint = painter.Tint;
        painter.Snaps = false;
        foreach (ref readonly var particle in Particles)
        {
            var life = Mathf.Clamp01(particle.Age / particle.Lifetime);
            var size = particle.Size * (SizeOverLife?.Evaluate(life) ?? 1);
            var placement = Matrix3x2.CreateRotation(float.DegreesToRadians(particle.Rotation)) * (size / Sprite.Size.X);
            placement.Translation = particle.Position;
            painter.Matrix = placement * space;
            painter.Tint = tint * particle.Color.WithAlpha(particle.Color.A * (AlphaOverLife?.Evaluate(life) ?? 1));
            painter.Draw(Sprite.Drawing, Sprite.Area, null);
        }
    }

    private void Move(float delta)
    {
        var slowing = MathF.Exp(-Drag * delta);
        var all = Particles;
        var living = 0;
        foreach (ref var particle in all)
        {
            particle.Age += delta;
            particle.Velocity *= slowing;
            particle.Position += particle.Velocity * delta;
            particle.Rotation += particle.Spin * delta;
            if (particle.Age < particle.Lifetime)
            {
                all[living++] = particle;
            }
        }

        CollectionsMarshal.SetCount(particles, living);
    }

    private void EmitDue(float delta)
    {
        var from = clock;
        clock += delta;
        foreach (var burst in Bursts)
        {
            Emit(burst.Time >= from && burst.Time < clock ? burst.Count : 0);
        }

        owed += Rate * delta;
        Emit((int)owed);
        owed %= 1;
        if (clock > Duration)
        {
            (IsEmitting, clock) = (Loop, 0);
        }
    }

    private Particle NewParticle()
    {
        var heading = Mathf.Direction(Direction.Draw());
        var position = ShapeSize / 2 * Shape switch
        {
            EmitterShape.Ring => heading,
            EmitterShape.Box => new Vector2(Dice.Range(-1f, 1f), Dice.Range(-1f, 1f)),
            _ => Mathf.Direction(Dice.Range(0f, 360f)) * MathF.Sqrt(Dice.Range(0f, 1f)),
        };
        var toSpace = WorldSpace ? Transform.LocalToWorld : Matrix3x2.Identity;
        return new Particle
        {
            Position = Vector2.Transform(position, toSpace),
            Velocity = Vector2.TransformNormal(heading * Speed.Draw(), toSpace),
            Size = Size.Draw() * LengthScale,
            Rotation = Rotation.Draw(),
            Spin = Spin.Draw(),
            Color = StartColors.Count > 0 ? StartColors[Dice.Range(0, StartColors.Count)] : Color.White,
            Lifetime = Lifetime.Draw(),
        };
    }
}
