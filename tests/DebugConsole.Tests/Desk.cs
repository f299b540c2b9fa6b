using Purrloom.Device;

namespace Purrloom.DebugConsole.Tests;

/// <summary>A host on which the overlays are worked as a developer would: by what they show, with real input.</summary>
internal sealed class Desk(AppSettings? settings = null) : ServicesHost(settings)
{
    public static IEnumerable<WidgetSurface> Surfaces => Scene.FindAll<WidgetSurface>();

    /// <summary>The texts in view, once the overlays have caught up.</summary>
    public string[] Texts
    {
        get
        {
            Step(2);
            return [.. Visible<TextWidget>().Select(found => found.Widget.Layout.PlainText)];
        }
    }

    public static IEnumerable<(T Widget, Rect Bounds)> Visible<T>()
        where T : Widget => Surfaces.SelectMany(surface => surface.Visible())
        .Where(found => found.Widget is T)
        .Select(found => ((T)found.Widget, found.Bounds));

    /// <summary>Opens a panel of either overlay in a window of its own.</summary>
    public Desk Open<T>()
    {
        Assert.True(DebugBox.OpenUIPanel<T>() || DebugBox.OpenPanel<T>());
        Advance(0.6);
        return this;
    }

    /// <summary>Presses each in turn, by name or by the end of its caption.</summary>
    public Desk Press(params string[] controls)
    {
        foreach (var control in controls)
            Tap(Find(control).Center);
        return this;
    }

    public Rect Find(string control)
    {
        Advance(0.6);
        var all = Surfaces.SelectMany(surface => surface.Pressable()).ToList();
        var found = all.FindLast(one =>
            one.Widget.Name == control || one.Widget.Caption.EndsWith(control, StringComparison.Ordinal));
        Assert.True(
            found.Widget is not null, $"'{control}' is not among {string.Join(", ", all.Select(one => one.Widget.Caption))}");
        return found.Bounds;
    }

    public Desk Tap(Vector2 point)
    {
        Input.Press(point);
        Input.Release(point);
        Step(3);
        return this;
    }

    public void Drag(Vector2 from, Vector2 by)
    {
        Input.Press(from);
        for (var part = 1; part <= 3; part++)
        {
            Step();
            Input.Move(from + (by * part / 3));
        }

        Input.Release(from + by);
        Step(3);
    }

    public Desk Type(string field, string text)
    {
        Press(field);
        Input.Type(text);
        Step(2);
        return this;
    }
}
