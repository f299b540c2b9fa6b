using Purrloom.Engine.Overlays;

namespace Purrloom.Pilot;

/// <summary>Something on screen that a tap at <paramref name="Point"/> would reach.</summary>
public sealed record Pressable(string Name, string Label, Rect Bounds, Vector2 Point)
{
    /// <summary>Everything that responds to a press now, including the links in texts, named "link0", "link1"….</summary>
    public static IEnumerable<Pressable> All() => Scene.FindAll<IPressTarget>()
        .Select(target => ((Component)target).SceneObject)
        .Distinct()
        .Where(element => element.Get<WidgetSurface>() is null)
        .Where(element => element.Get<Control>()?.Responds != false && Opacity(element) > 0.5f)
        .SelectMany(element => Candidates(element)
            .Where(candidate => Pointers.Receiver<IPressTarget>(Stage.HitTest(candidate.Point)) == element))
        .Concat(Scene.FindAll<WidgetSurface>().SelectMany(surface => surface.Pressable())
            .Select(found => new Pressable(found.Widget.Name, found.Widget.Caption, found.Bounds, found.Bounds.Center)));

    /// <summary>Every text in view, the overlays' included, and whether it fits its room and its font.</summary>
    public static IEnumerable<(string Text, bool Fits)> VisibleTexts() => VisibleLabels()
        .Select(label => (label.Layout, label.Fits))
        .Concat(Scene.FindAll<WidgetSurface>().SelectMany(surface => surface.Visible())
            .Select(found => found.Widget).OfType<TextWidget>().Select(label => (label.Layout, label.Fits)))
        .Select(label => (label.Layout.PlainText, label.Fits && !label.Layout.HasMissingGlyphs));

    /// <summary>The texts that are active, opaque and within the screen, whether or not something covers them.</summary>
    private static IEnumerable<Label> VisibleLabels() => Scene.FindAll<Label>().Where(label =>
        label is { IsLive: true, Text.Length: > 0 } && Opacity(label.SceneObject) > 0.5f
        && label.SceneObject.WorldBounds.Overlaps(Screen.Bounds));

    private static float Opacity(SceneObject? element) =>
        element is null ? 1 : (element.Get<UiGroup>()?.Alpha ?? 1) * Opacity(element.Parent);

    private static IEnumerable<Pressable> Candidates(SceneObject element)
    {
        Label[] labels = [.. element.GetAllInSubtree<Label>().Where(label => label.IsLive)];
        var text = string.Join(' ', labels.Select(label => label.Layout.PlainText));
        return labels.SelectMany(label => label.Links()).DistinctBy(link => link.Number)
            .Select(link => new Pressable($"link{link.Number}", "", link.Bounds, link.Bounds.Center))
            .Prepend(new Pressable(element.Name, text, element.WorldBounds, element.WorldBounds.Center));
    }
}
