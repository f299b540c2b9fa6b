using System.Runtime.InteropServices;
using SkiaSharp;

namespace Purrloom.Engine;

// The draw list: the live graphics from back to front, each with what it inherits from above.
public static partial class Stage
{
    private static Span<Item> Collect()
    {
        var screen = new Item
        {
            Rect = Screen.Bounds,
            Clip = Screen.Bounds,
            ToWorld = Matrix3x2.Identity,
            Opacity = 1,
            TakesHits = true,
        };
        foreach (var root in Scene.RootList)
            Collect(root, screen);

        var items = CollectionsMarshal.AsSpan(Items);
        items.Sort();
        return items;
    }

    private static void Collect(SceneObject element, in Item parent)
    {
        var rehearsing = parent.Rehearsing || element == _rehearsed;
        if (rehearsing ? !element.Active && element != _rehearsed : !element.IsActiveInScene)
            return;

        var item = parent with
        {
            Rect = element.RectWithin(parent.Rect),
            ToWorld = element.LocalToParent(parent.Rect) * parent.ToWorld,
            Rehearsing = rehearsing,
        };
        var components = element.Components;
        for (var i = 0; i < components.Count; i++)
            item.Apply(components[i]);
        for (var i = 0; i < components.Count; i++)
        {
            if (components[i] is Graphic graphic && item.IsOn(graphic) && (_rehearsed is null || rehearsing))
                Items.Add(item with { Graphic = graphic, Index = Items.Count, TakesHits = item.TakesHits && graphic.TakesHits });
        }

        for (var i = 0; i < element.Children.Count; i++)
            Collect(element.Children[i], item);
    }

    /// <summary>A graphic with all that it inherits from above.</summary>
    private struct Item : IComparable<Item>
    {
        public Graphic Graphic;
        public Rect Rect;
        public Rect Clip;
        public Matrix3x2 ToWorld;
        public float Opacity;
        public int? Order;
        public int Index;
        public bool TakesHits;

        /// <summary>Where it draws, as rectangles of the window among those of all the graphics, and their bounds.</summary>
        public int Footprint;
        public int FootprintEnd;
        public SKRectI Bounds;

        /// <summary>Inside a subtree that is drawn out of sight, where nothing has been switched on yet.</summary>
        public bool Rehearsing;

        /// <summary>Wholly under others that paint every pixel opaque, as <see cref="FindHidden"/> has found.</summary>
        public bool IsHidden;

        /// <summary>The pixels that it paints opaque all over, if it is upright, and not hidden itself.</summary>
        public SKRectI Opaque;

        /// <summary>Hidden, or drawing nowhere in the window: off it, clipped away, or with nothing to draw yet.</summary>
        public readonly bool ShowsNothing => IsHidden || Bounds.IsEmpty;

        /// <summary>Drawn the same: whether it takes hits, and its place in the order, which the list shows, don't count.</summary>
        public readonly bool LooksLike(in Item other) => Graphic == other.Graphic && !Graphic.ChangesUnseen
            && Rect == other.Rect && Clip == other.Clip && ToWorld == other.ToWorld && Opacity == other.Opacity;

        public readonly int CompareTo(Item other) => (Order ?? 0, Index).CompareTo((other.Order ?? 0, other.Index));

        public readonly bool IsOn(Component component) => Rehearsing ? component.Enabled : component.IsLive;

        public void Apply(Component component)
        {
            if (!IsOn(component))
                return;

            switch (component)
            {
                case Canvas canvas when canvas.OverrideSorting || Order is null:
                    Order = canvas.SortingOrder;
                    break;

                // Out of sight, what will fade in is drawn as it will be seen.
                case UiGroup group:
                    Opacity *= Rehearsing ? 1 : group.Alpha;
                    TakesHits &= group.TakesHits;
                    break;
                case Clipper:
                    var bounds = Rect.Transformed(ToWorld);
                    var min = Vector2.Max(Clip.Min, bounds.Min);
                    Clip = Rect.Between(min, Vector2.Max(min, Vector2.Min(Clip.Max, bounds.Max)));
                    break;
            }
        }
    }
}
