using System.Numerics;

namespace Quorvane.Engine;

/// <summary>
/// A burst of small pieces flying out from the object and fading, played on demand. The pieces are simulated here
/// (on game time, with the host's random source) and drawn by the host.
/// </summary>
public sealed class ParticleBurst : Component
{
    public int Count = 14;
    public float Lifetime = 0.7f;
    public float Speed = 3.5f;
    public float PieceSize = 0.22f;
    public Color[] Colors = [new(255, 214, 64), new(255, 255, 255), new(120, 220, 120)];
    public int Layer = 9;

    private Particle[] pieces = [];
    private int live;

    public ReadOnlySpan<Particle> Pieces => new(pieces, 0, live);

    public void Play()
    {
        if (pieces.Length < Count) pieces = new Particle[Count];
        live = Count;
        var origin = Transform.Position;
        for (var i = 0; i < Count; i++)
        {
            var angle = GameRandom.Range(0f, MathF.Tau);
            var speed = Speed * GameRandom.Range(0.5f, 1f);
            var colour = Colors.Length == 0 ? Color.White : Colors[GameRandom.Range(0, Colors.Length)];
            pieces[i] = new Particle(origin, new Vector3(MathF.Cos(angle), 0f, MathF.Sin(angle)) * speed, 0f, colour);
        }
    }

    protected internal override void Update()
    {
        if (live == 0) return;
        var dt = Time.DeltaTime;
        var alive = 0;
        for (var i = 0; i < live; i++)
        {
            var p = pieces[i];
            var age = p.Age + dt;
            if (age >= Lifetime) continue;
            pieces[alive++] = p with { Position = p.Position + p.Velocity * dt, Velocity = p.Velocity * (1f - 2.5f * dt), Age = age };
        }
        live = alive;
    }

    /// <summary>How far a piece is through its life, 0 to 1.</summary>
    public float LifeFraction(in Particle p) => Lifetime <= 0f ? 1f : p.Age / Lifetime;

    public readonly record struct Particle(Vector3 Position, Vector3 Velocity, float Age, Color Color);
}
