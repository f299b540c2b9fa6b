namespace Purrloom.Engine;

/// <summary>Lines up the active children, centred across the line, whenever they or their sizes have changed.</summary>
public abstract class LineLayout : Component
{
    private int? _arrangedFor;

    public float Spacing { get; set; }

    /// <summary>Before the first child and after the last.</summary>
    public float Padding { get; set; }

    /// <summary>Makes the object as long as its line. Otherwise the line is centred in it.</summary>
    public bool FitsChildren { get; set; } = true;

    /// <summary>The direction in which the children follow each other.</summary>
    protected abstract Vector2 Direction { get; }

    /// <summary>Arranges now, inner layouts first, for code that measures before the frame's late update.</summary>
    public void Arrange()
    {
        var axis = Vector2.Abs(Direction);
        var children = SceneObject.Children;
        var (length, state) = ((2 * Padding) - Spacing, new HashCode());
        for (var i = 0; i < children.Count; i++)
        {
            children[i].Get<LineLayout>()?.Arrange();
            if (!children[i].Active)
                continue;

            length += Vector2.Dot(children[i].Size, axis) + Spacing;
            state.Add((children[i], length));
        }

        // Left alone while nothing changes, so that animations may move the children.
        if (_arrangedFor == state.ToHashCode())
            return;

        _arrangedFor = state.ToHashCode();
        length = Math.Max(length, 2 * Padding);
        if (FitsChildren)
            SceneObject.Size = (SceneObject.Size * (Vector2.One - axis)) + (axis * length);

        var along = Padding - (length / 2);
        for (var i = 0; i < children.Count; i++)
        {
            if (children[i] is not { Active: true } child)
                continue;

            var extent = Vector2.Dot(child.Size, axis);
            child.LocalPosition = SceneObject.Rect.Center + (Direction * (along + (extent / 2))) - child.Rect.Center;
            along += extent + Spacing;
        }
    }

    protected override void OnCreated() => Arrange();

    protected override void OnLateUpdate() => Arrange();
}

/// <summary>From top to bottom.</summary>
public sealed class VerticalLayout : LineLayout
{
    protected override Vector2 Direction => -Vector2.UnitY;
}

/// <summary>From left to right.</summary>
public sealed class HorizontalLayout : LineLayout
{
    protected override Vector2 Direction => Vector2.UnitX;
}

/// <summary>Keeps a wrapping label's rectangle as high as its text.</summary>
public sealed class TextHeightFitter : Component
{
    protected override void OnCreated() => OnUpdate();

    protected override void OnUpdate()
    {
        if (Get<Label>() is { } label)
            SceneObject.Size = SceneObject.Size with { Y = label.PreferredHeight };
    }
}
