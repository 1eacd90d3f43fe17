using System.Numerics;

namespace SizzleStreet.Engine;

/// <summary>
/// A simple emitter: a burst at <see cref="Play"/> and/or a steady rate, particles that fly, fall, shrink and
/// fade. Positions are kept in the space of the effect's layer (world units, or canvas pixels on a canvas).
/// </summary>
public sealed class ParticleEffect : Behaviour, IAnimated, IDrawable
{
    public struct Particle
    {
        public Vector2 Position, Velocity;
        public float Age, Life, Size, Spin, Angle;
    }

    public Sprite Sprite;
    public Color Color = Color.White;
    public int SortingOrder;
    public int Burst = 10;
    public float RatePerSecond;
    /// <summary>How long the steady rate runs; looping effects run until stopped.</summary>
    public float Duration = 1f;
    public bool Loop;
    public float LifeMin = 0.5f, LifeMax = 1f;
    public float SpeedMin = 1f, SpeedMax = 3f;
    /// <summary>Direction of emission in degrees (90 is up) and the spread around it.</summary>
    public float Direction = 90f, Spread = 360f;
    public float Gravity;
    public float StartSize = 0.3f, EndSize = 0.1f;
    public bool PlayOnEnable;

    readonly List<Particle> _particles = new();
    readonly Random _random = new(7);
    float _elapsed, _owed;
    bool _emitting;

    public IReadOnlyList<Particle> Particles => _particles;
    public bool IsPlaying => _emitting || _particles.Count > 0;
    public bool isPlaying => IsPlaying;
    public int Order => SortingOrder;

    protected override void OnEnable()
    {
        if (PlayOnEnable) Play();
    }

    protected override void OnDisable()
    {
        _emitting = false;
        _particles.Clear();
    }

    public void Play()
    {
        _emitting = true;
        _elapsed = 0;
        _owed = 0;
        for (int i = 0; i < Burst; i++) Emit();
    }

    public void Stop() => _emitting = false;

    public void Clear() => _particles.Clear();

    public void Animate()
    {
        float dt = Time.DeltaTime;
        if (_emitting)
        {
            _elapsed += dt;
            _owed += RatePerSecond * dt;
            while (_owed >= 1f) { Emit(); _owed -= 1f; }
            if (!Loop && _elapsed >= Duration) _emitting = false;
        }
        for (int i = _particles.Count - 1; i >= 0; i--)
        {
            var p = _particles[i];
            p.Age += dt;
            if (p.Age >= p.Life) { _particles.RemoveAt(i); continue; }
            p.Velocity.Y -= Gravity * dt;
            p.Position += p.Velocity * dt;
            p.Angle += p.Spin * dt;
            float t = p.Age / p.Life;
            p.Size = StartSize + (EndSize - StartSize) * t;
            _particles[i] = p;
        }
    }

    void Emit()
    {
        float Rand(float a, float b) => a + (float)_random.NextDouble() * (b - a);
        float angle = (Direction + Rand(-Spread / 2f, Spread / 2f)) * MathF.PI / 180f;
        float speed = Rand(SpeedMin, SpeedMax);
        var origin = GameObject.Position;
        _particles.Add(new Particle
        {
            Position = new Vector2(origin.X, origin.Y),
            Velocity = new Vector2(MathF.Cos(angle), MathF.Sin(angle)) * speed,
            Life = Rand(LifeMin, LifeMax),
            Size = StartSize,
            Spin = Rand(-180f, 180f),
        });
    }

    /// <summary>Alpha of a particle: full, fading over its last half.</summary>
    public static float FadeOf(in Particle p) => Math.Clamp(2f * (1f - p.Age / p.Life), 0f, 1f);
}
