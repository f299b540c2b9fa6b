using System.Runtime.CompilerServices;
using System.Runtime.InteropServices;
using SkiaSharp;

namespace Purrloom.Engine;

/// <summary>
/// Throws small sprites about in its object's local space, from anywhere in its rectangle. Each pops in, drifts and
/// fades. Ranges are drawn from evenly.
/// </summary>
public sealed class Particles : Graphic
{
    /// <summary>Why the settings of the emission need no drawing.</summary>
    private const string ReadAsMade = "Read as each particle is made, which marks the graphic drawn";

    private readonly List<Particle> _alive = [];
    private float _owed;
    private bool _isEmitting;

    public Particles() => TakesHits = false;

    /// <summary>
    /// Compiles the code that keeps the particles and sorts a burst, so that the first burst costs only its drawing:
    /// compiled as the level's screen wakes, the sorting would lengthen the frame that opens the level.
    /// </summary>
    public static void PrepareCode()
    {
        Precompile.Lists<Particle>();
        new List<Particle> { default, default }.Sort(0, 2, ByLook);
    }

    /// <summary>Each particle takes one of these; with none, it is a dot.</summary>
    [NotDrawn(ReadAsMade)]
    public Sprite[] Sprites { get; set; } = [];

    [NotDrawn(ReadAsMade)]
    public Color[] Colors { get; set; } = [Color.White];

    /// <summary>How many appear at once on <see cref="Play"/>.</summary>
    [NotDrawn(ReadAsMade)]
    public int Burst { get; set; }

    /// <summary>How many more appear each second until <see cref="Stop"/>.</summary>
    [NotDrawn(ReadAsMade)]
    public float Rate { get; set; }

    [NotDrawn("Read as the graphic is enabled, and the particles that it makes mark it drawn")]
    public bool PlaysWhenEnabled { get; set; }

    [NotDrawn(ReadAsMade)]
    public (float Min, float Max) Seconds { get; set; } = (0.6f, 0.9f);

    [NotDrawn(ReadAsMade)]
    public (float Min, float Max) Speed { get; set; }

    /// <summary>Degrees, anticlockwise from the right.</summary>
    [NotDrawn(ReadAsMade)]
    public (float Min, float Max) Direction { get; set; } = (0, 360);

    [NotDrawn(ReadAsMade)]
    public (float Min, float Max) Size { get; set; } = (1, 1);

    /// <summary>Degrees a second.</summary>
    [NotDrawn(ReadAsMade)]
    public (float Min, float Max) Spin { get; set; }

    [NotDrawn(ReadAsMade)]
    public Vector2 Gravity { get; set; }

    /// <summary>How quickly a particle loses its speed, a second.</summary>
    [NotDrawn(ReadAsMade)]
    public float Drag { get; set; }

    public int Count => _alive.Count;

    public void Play()
    {
        _isEmitting = true;
        var first = _alive.Count;
        for (var i = 0; i < Burst; i++)
            Emit();

        // The device draws those of one sprite and one colour together if they come one after another; in the order
        // they were thrown, it would draw each on its own. Which lies over which is chance anyway.
        _alive.Sort(first, _alive.Count - first, ByLook);
    }

    /// <summary>Stops emitting and removes every particle.</summary>
    public void Stop()
    {
        _isEmitting = false;
        if (_alive.Count > 0)
            HasChanged = true;
        _alive.Clear();
    }

    protected override void OnEnabled()
    {
        if (PlaysWhenEnabled)
            Play();
    }

    protected override void OnDisabled() => Stop();

    protected override void OnUpdate()
    {
        // Also in the frame that the last one leaves.
        if (_alive.Count > 0)
            HasChanged = true;

        for (_owed += _isEmitting ? Rate * Clock.Delta : 0; _owed >= 1; _owed--)
            Emit();

        var kept = MathF.Exp(-Drag * Clock.Delta);
        foreach (ref var particle in CollectionsMarshal.AsSpan(_alive))
        {
            particle.Velocity = (particle.Velocity * kept) + (Gravity * Clock.Delta);
            particle.Position += particle.Velocity * Clock.Delta;
            particle.Angle += particle.Spin * Clock.Delta;
            particle.Age += Clock.Delta / particle.Seconds;
        }

        _alive.RemoveAll(static particle => particle.Age >= 1);
    }

    /// <summary>Each particle on its own, so that a few scattered over the screen leave the rest of it alone.</summary>
    protected internal override void AddFootprint(Footprint footprint, SKRect box)
    {
        foreach (ref readonly var particle in CollectionsMarshal.AsSpan(_alive))
        {
            // Turned any way, and grown past its size for a moment as it pops in.
            var reach = Ease.OutBack.At(particle.Age * 5) * particle.Size * (particle.Sprite is null ? 0.5f : MathF.Sqrt(0.5f));
            footprint.Add(new SKRect(particle.Position.X - reach, -particle.Position.Y - reach, particle.Position.X + reach, -particle.Position.Y + reach));
        }
    }

    protected override void Draw(Painter painter)
    {
        var canvas = painter.Canvas;
        foreach (var particle in _alive)
        {
            var color = (particle.Color * Color).Faded(Math.Min(1, (1 - particle.Age) * 3));
            var grown = Ease.OutBack.At(particle.Age * 5);
            canvas.Save();
            canvas.Translate(particle.Position.X, -particle.Position.Y);
            canvas.RotateDegrees(-particle.Angle);
            canvas.Scale(grown);
            if (particle.Sprite is { } sprite)
            {
                var half = sprite.Size * (particle.Size / 2 / Math.Max(sprite.Size.X, sprite.Size.Y));
                sprite.Draw(painter, new SKRect(-half.X, -half.Y, half.X, half.Y), color);
            }
            else
            {
                canvas.DrawCircle(0, 0, particle.Size / 2, painter.Fill(color));
            }

            canvas.Restore();
        }
    }

    private static readonly Comparer<Particle> ByLook = Comparer<Particle>.Create(static (a, b) => Look(a).CompareTo(Look(b)));

    private static (int Sprite, uint Color) Look(in Particle particle) =>
        (RuntimeHelpers.GetHashCode(particle.Sprite), (uint)(SKColor)particle.Color);

    private static float From((float Min, float Max) range) => Chance.Range(range.Min, range.Max);

    private void Emit()
    {
        HasChanged = true;
        var (sin, cos) = MathF.SinCos(float.DegreesToRadians(From(Direction)));
        var area = SceneObject.Rect;
        _alive.Add(new Particle
        {
            Sprite = Sprites.Length == 0 ? null : Sprites[Chance.Range(0, Sprites.Length)],
            Color = Colors[Chance.Range(0, Colors.Length)],
            Position = area.Min + (area.Size * new Vector2(Chance.Value, Chance.Value)),
            Velocity = new Vector2(cos, sin) * From(Speed),
            Size = From(Size),
            Spin = From(Spin),
            Angle = From(Spin),
            Seconds = From(Seconds),
        });
    }

    private struct Particle
    {
        public Sprite? Sprite;
        public Color Color;
        public Vector2 Position;
        public Vector2 Velocity;
        public float Size;
        public float Spin;
        public float Angle;
        public float Seconds;

        /// <summary>From 0 to 1.</summary>
        public float Age;
    }
}
