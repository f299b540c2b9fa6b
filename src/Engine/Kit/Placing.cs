namespace Purrloom.Engine;

/// <summary>Points of a rectangle, as fractions of it.</summary>
public static class Anchor
{
    public static Vector2 TopLeft => new(0, 1);

    public static Vector2 Top => new(0.5f, 1);

    public static Vector2 TopRight => new(1, 1);

    public static Vector2 Left => new(0, 0.5f);

    public static Vector2 Center => new(0.5f, 0.5f);

    public static Vector2 Right => new(1, 0.5f);

    public static Vector2 BottomLeft => new(0, 0);

    public static Vector2 Bottom => new(0.5f, 0);

    public static Vector2 BottomRight => new(1, 0);
}

/// <summary>Chainable setters, so that a template reads like the screen that it builds.</summary>
public static class Placing
{
    extension(SceneObject element)
    {
        public SceneObject Named(string name) => element.Set(() => element.Name = name);

        public SceneObject Sized(float width, float height) => element.Set(() => element.SizeDelta = new(width, height));

        /// <summary>Puts the pivot this far from the anchor, which is the parent's centre unless it was changed.</summary>
        public SceneObject At(float x, float y) => element.Set(() => element.AnchoredPosition = new(x, y));

        /// <summary>Puts the pivot this far from a point of the parent.</summary>
        public SceneObject At(Vector2 anchor, float x = 0, float y = 0) =>
            element.Set(() => element.AnchorMin = element.AnchorMax = anchor).At(x, y);

        public SceneObject Pivoted(Vector2 pivot) => element.Set(() => element.Pivot = pivot);

        public SceneObject Scaled(float scale) => element.Set(() => element.LocalScale = new(scale));

        public SceneObject Turned(float degrees) => element.Set(() => element.LocalRotation = degrees);

        public SceneObject Hidden() => element.Set(() => element.Active = false);

        /// <summary>Fills the parent, but for a margin all round.</summary>
        public SceneObject Stretched(float margin = 0) => element.Stretched(margin, margin, margin, margin);

        public SceneObject Stretched(float left, float top, float right, float bottom)
        {
            (element.AnchorMin, element.AnchorMax) = (Vector2.Zero, Vector2.One);
            element.SizeDelta = -new Vector2(left + right, top + bottom);
            element.AnchoredPosition = new Vector2(left, bottom) + (element.SizeDelta * element.Pivot);
            return element;
        }

        /// <summary>A band as wide as the parent, along its top (1) or bottom (0) edge.</summary>
        public SceneObject Band(float edge, float height)
        {
            (element.AnchorMin, element.AnchorMax) = (new Vector2(0, edge), new Vector2(1, edge));
            return element.Pivoted(new Vector2(0.5f, edge)).Sized(0, height);
        }

        public SceneObject With(params ReadOnlySpan<Component> components)
        {
            foreach (var component in components)
                element.Add(component);
            return element;
        }

        /// <summary>Adopts the children, with their local values as they are.</summary>
        public SceneObject Holding(params IEnumerable<SceneObject> children)
        {
            foreach (var child in children)
                child.SetParent(element, keepWorldPlacement: false);
            return element;
        }

        private SceneObject Set(Action change)
        {
            change();
            return element;
        }
    }
}
