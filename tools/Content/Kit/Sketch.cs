using Purrloom.Engine.Levels;

namespace Purrloom.Content.Kit;

/// <summary>Draws one thing, with the middle of its foot at the origin, so that up is negative.</summary>
internal delegate void Prop(Pen pen);

/// <summary>An outline that limits what is drawn, itself within its parent.</summary>
internal sealed class Mask(Shape shape, Mask? parent)
{
    public Shape Shape { get; } = shape;

    public Mask? Parent { get; } = parent;
}

/// <summary>One step of a sketch. Later steps lie in front of earlier ones.</summary>
internal abstract record Step(Mask? Mask);

/// <summary>A clean line or area that the <see cref="Inker"/> will later go over by hand.</summary>
/// <param name="Edges">It is part of a silhouette that has not been strengthened yet.</param>
internal sealed record Trace(MarkKind Kind, Shape Shape, float Tone, float Weight, Mask? Mask, bool Edges = false)
    : Step(Mask);

internal enum SpotKind
{
    /// <summary>Something to sit, stand or lie on.</summary>
    Perch,

    /// <summary>A perch with air below it, for a tail or a leg to dangle in.</summary>
    Ledge,

    /// <summary>An edge to hook two paws over.</summary>
    Peek,

    /// <summary>Cover out of which only a head rises.</summary>
    Lurk,

    /// <summary>An upright edge to look around.</summary>
    Corner,
}

/// <summary>A place that a prop offers to a cat. Few are taken, so a prop must look complete without one.</summary>
/// <param name="Room">The width and height that the cat may fill.</param>
/// <param name="Facing">1 for right, -1 for left, 0 for either.</param>
internal sealed record CatSpot(SpotKind Kind, Vector2 At, Vector2 Room, int Facing, Mask? Mask) : Step(Mask);

/// <summary>The middle of a letter or of somebody's face, which no cat may hide.</summary>
internal sealed record Detail(Vector2 At, bool IsFace) : Step(Mask: null);

/// <summary>A drawn prop that has not been put anywhere yet, so that it can be measured first.</summary>
/// <param name="CanFlip">False if it shows a side or lettering, which would look wrong in a mirror.</param>
internal sealed record Sketch(IReadOnlyList<Step> Steps, bool CanFlip)
{
    public SKRect Bounds { get; } = Steps.OfType<Trace>()
        .Where(trace => trace.Mask is null && trace.Kind != MarkKind.Shade)
        .Select(trace => trace.Shape.Bounds)
        .DefaultIfEmpty()
        .Aggregate(SKRect.Union);
}
