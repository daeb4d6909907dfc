using System.Numerics;
using Dravik.Engine.Assets;
using Dravik.Engine.Rendering;

namespace Dravik.Engine.UI;

/// <summary>
/// A simple burst-and-stream particle effect in the object's rectangle: particles are emitted
/// from its centre at <see cref="EmissionRate"/> per second (plus <see cref="Burst"/> at the start)
/// for <see cref="Duration"/> seconds (or for ever when <see cref="Looping"/>), fly out at a random
/// angle, fall with <see cref="Gravity"/> and fade from <see cref="StartColor"/> to
/// <see cref="EndColor"/> over their lifetime. The random sequence is seeded, so a run is
/// repeatable. <see cref="Rewind"/> goes back to the start without emitting, <see cref="Clear"/>
/// removes the live particles.
/// </summary>
public sealed class ParticleSystem : Widget
{
    private Particle[] particles = [];
    private int liveCount;
    private double emitted;
    private Random random = new(1);

    public ParticleSystem()
    {
        RaycastTarget = false;
    }

    public float Duration { get; set; } = 1f;

    public bool Looping { get; set; }

    public bool PlayOnAwake { get; set; }

    public float EmissionRate { get; set; } = 20f;

    public int Burst { get; set; }

    public int MaxParticles { get; set; } = 200;

    public float Lifetime { get; set; } = 1f;

    public float Speed { get; set; } = 300f;

    public float ParticleSize { get; set; } = 16f;

    public Vector2 Gravity { get; set; } = new(0f, 400f);

    public Color StartColor { get; set; } = Color.White;

    public Color EndColor { get; set; } = Color.White.WithAlpha(0f);

    public ImageAsset? Sprite { get; set; }

    public int Seed { get; set; } = 1;

    /// <summary>True from <see cref="Play"/> until the emission time ends (and the last particle is gone) or <see cref="Stop"/>.</summary>
    [Scene.NotAuthored]
    public bool IsPlaying { get; private set; }

    [Scene.NotAuthored]
    public bool IsEmitting { get; private set; }

    /// <summary>Seconds since the effect started playing.</summary>
    [Scene.NotAuthored]
    public float Time { get; private set; }

    public int ParticleCount => liveCount;

    /// <summary>
    /// Starts emitting from time 0 (keeps live particles unless cleared). Under the engine's
    /// reduced motion it does nothing: the effect stays still and reports that it is not playing.
    /// </summary>
    public void Play()
    {
        if (MotionReduced)
        {
            return;
        }

        if (particles.Length != MaxParticles)
        {
            Array.Resize(ref particles, Math.Max(0, MaxParticles));
            liveCount = Math.Min(liveCount, particles.Length);
        }

        Time = 0f;
        emitted = 0;
        IsPlaying = true;
        IsEmitting = true;
        for (int i = 0; i < Burst; i++)
        {
            Emit();
        }
    }

    /// <summary>Stops emitting; live particles finish their flight.</summary>
    public void Stop() => IsEmitting = false;

    /// <summary>Removes every live particle.</summary>
    public void Clear() => liveCount = 0;

    /// <summary>Back to time 0 with the seed's first number, not emitting and with no particles.</summary>
    public void Rewind()
    {
        Clear();
        Time = 0f;
        emitted = 0;
        IsPlaying = false;
        IsEmitting = false;
        random = new Random(Seed);
    }

    protected internal override void Awake()
    {
        random = new Random(Seed);
        if (PlayOnAwake)
        {
            Play();
        }
    }

    protected internal override void Update() => Advance(Engine.Clock.DeltaTime);

    /// <summary>Moves the effect on by the seconds (the frame loop does this each frame).</summary>
    public void Advance(float seconds)
    {
        if (!IsPlaying || seconds <= 0f)
        {
            return;
        }

        // Turned on while the effect was flying: what is on screen goes at once.
        if (MotionReduced)
        {
            Clear();
            IsEmitting = false;
            IsPlaying = false;
            return;
        }

        Time += seconds;
        if (IsEmitting)
        {
            emitted += EmissionRate * seconds;
            while (emitted >= 1)
            {
                emitted -= 1;
                Emit();
            }

            if (!Looping && Time >= Duration)
            {
                IsEmitting = false;
            }
        }

        int kept = 0;
        for (int i = 0; i < liveCount; i++)
        {
            ref Particle p = ref particles[i];
            p.Age += seconds;
            if (p.Age >= Lifetime)
            {
                continue;
            }

            p.Velocity += Gravity * seconds;
            p.Position += p.Velocity * seconds;
            particles[kept++] = p;
        }

        liveCount = kept;
        if (!IsEmitting && liveCount == 0)
        {
            IsPlaying = false;
        }
    }

    public override void Draw(in DrawContext context)
    {
        Vector2 centre = context.WorldRect.Center;
        float half = ParticleSize * context.World.Scale.X / 2f;
        for (int i = 0; i < liveCount; i++)
        {
            ref Particle p = ref particles[i];
            Color color = Color.Lerp(StartColor, EndColor, Lifetime > 0f ? p.Age / Lifetime : 1f).MultiplyAlpha(context.Alpha);
            Vector2 at = centre + (p.Position * context.World.Scale);
            var rect = new Rect(at.X - half, at.Y - half, half * 2f, half * 2f);
            if (Sprite is null)
            {
                context.List.Rect(rect, color);
            }
            else
            {
                context.List.Texture(Sprite.Path, rect, color);
            }
        }
    }

    private bool MotionReduced => ViewObject?.Engine?.Tweens.ReduceMotion == true;

    private void Emit()
    {
        if (liveCount >= particles.Length)
        {
            return;
        }

        float angle = (float)(random.NextDouble() * Math.PI * 2.0);
        float speed = Speed * (0.5f + (float)random.NextDouble() * 0.5f);
        particles[liveCount++] = new Particle
        {
            Position = Vector2.Zero,
            Velocity = new Vector2(MathF.Cos(angle), MathF.Sin(angle)) * speed,
            Age = 0f,
        };
    }

    private struct Particle
    {
        public Vector2 Position;
        public Vector2 Velocity;
        public float Age;
    }
}
