using System.Runtime.InteropServices;

namespace Vantor.Engine;

/// <summary>Throws out small sprites in its node's space, starting whenever it is shown. Pairs are ranges to draw from.</summary>
public sealed class Particles : Visual
{
    readonly List<Particle> particles = [];
    double lastTime;
    float owed;

    public Sprite? Sprite { get; set; }

    /// <summary>The colour at the end of a life; by default the same one, faded away.</summary>
    public Color? EndColor { get; set; }

    public int Burst { get; set; }
    public float Rate { get; set; }
    public Vector2 Life { get; set; } = Vector2.One;
    public Vector2 Speed { get; set; }
    public Vector2 Angle { get; set; } = new(0, 360);
    public Vector2 Spin { get; set; }
    public Vector2 StartScale { get; set; } = Vector2.One;
    public float EndScale { get; set; } = 1;

    /// <summary>Downwards.</summary>
    public float Gravity { get; set; }

    public float Drag { get; set; }
    public Vector2 Area { get; set; }
    public bool IsPlaying { get; private set; }

    public void Play()
    {
        Stop();
        (IsPlaying, lastTime, owed) = (true, Stage.Clock.Time, Burst);
    }

    /// <summary>Stops throwing and clears what is in the air.</summary>
    public void Stop()
    {
        IsPlaying = false;
        particles.Clear();
    }

    protected override void OnEnable() => Play();

    // Particles affect nothing, so they are worked out only when they are drawn.
    internal override void Draw(in Brush brush)
    {
        if (!IsPlaying || Sprite is null)
            return;
        var now = Stage.Clock.Time;
        Emit(now);
        var alive = 0;
        var all = CollectionsMarshal.AsSpan(particles);
        foreach (var particle in all)
        {
            var age = (float)(now - particle.Birth);
            var progress = age / particle.Life;
            if (progress >= 1)
                continue;
            all[alive++] = particle;
            var reach = Drag > 0 ? (1 - MathF.Exp(-Drag * age)) / Drag : age;
            var matrix = Matrix3x2.CreateScale(particle.Scale * float.Lerp(1, EndScale, progress) / brush.Unit) *
                Matrix3x2.CreateRotation(float.DegreesToRadians(particle.Spin * age));
            matrix.Translation = particle.Start + particle.Velocity * reach - new Vector2(0, Gravity * age * age / 2);
            var color = Color.Lerp(Color, EndColor ?? Color.Fade(0), progress * progress);
            brush.List.AddSprite(Sprite, Sprite.Bounds, matrix * brush.Matrix, color * brush.Tint);
        }
        CollectionsMarshal.SetCount(particles, alive);
    }

    void Emit(double now)
    {
        for (; owed >= 1; owed--)
            Add(lastTime);
        // However long it went unseen, only the last lifetime's worth can still be in the air.
        for (owed += Rate * (float)Math.Min(now - lastTime, Life.Y); owed >= 1; owed--)
            Add(now - (owed - 1) / Rate);
        lastTime = now;
    }

    void Add(double birth)
    {
        var dice = World.Current.Looks;
        var (sin, cos) = MathF.SinCos(float.DegreesToRadians(dice.Range(Angle)));
        var start = Area * new Vector2(dice.Range(-0.5f, 0.5f), dice.Range(-0.5f, 0.5f));
        var velocity = new Vector2(cos, sin) * dice.Range(Speed);
        particles.Add(new(birth, dice.Range(Life), start, velocity, dice.Range(Spin), dice.Range(StartScale)));
    }

    readonly record struct Particle(double Birth, float Life, Vector2 Start, Vector2 Velocity, float Spin, float Scale);
}
