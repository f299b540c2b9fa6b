using SkiaSharp;

namespace Purrloom.Engine.Overlays;

/// <summary>Follows a press that began on its widget or inside it. Points are in the widget's own space.</summary>
public interface IGrip
{
    void Press(Widget target, Vector2 point);

    void Move(Widget target, Vector2 point);

    void Release(Widget target);
}

/// <summary>A box in a tree of boxes, which lays its children out as a row or a column. Main thread only.</summary>
public partial class Widget
{
    private readonly List<Widget> _children = [];
    private WidgetSurface? _surface;

    /// <summary>Having a listener is what makes a widget pressable.</summary>
    public event Action? Clicked;

    public string Name { get; set; } = "";

    public object? UserData { get; set; }

    public Widget? Parent { get; private set; }

    public IReadOnlyList<Widget> Children => _children;

    /// <summary>What shows the widget; none while it is not attached.</summary>
    public WidgetSurface? Surface
    {
        get => _surface ?? Parent?.Surface;
        internal set => _surface = value;
    }

    public Style Style
    {
        get;
        set => Change(ref field, value);
    } = Style.Plain;

    /// <summary>A widget that is not shown takes no room either.</summary>
    public bool IsShown
    {
        get;
        set => Change(ref field, value);
    } = true;

    /// <summary>A disabled widget, and all inside it, still stops the pointer but does not respond.</summary>
    public bool IsEnabled { get; set; } = true;

    public bool Responds => IsEnabled && Parent?.Responds != false;

    /// <summary>Held down, switched on or selected.</summary>
    public bool IsActive { get; internal set; }

    public IGrip? Grip { get; set; }

    /// <summary>What a tester would call the widget.</summary>
    public virtual string Caption => string.Join(' ', Subtree().OfType<TextWidget>().Select(label => label.Text));

    internal bool IsPressable
    {
        get => field || Clicked is not null;
        set;
    }

    public void Add(Widget child)
    {
        child.Detach();
        child.Parent = this;
        _children.Add(child);
        Invalidate();
    }

    public void Detach()
    {
        if (Parent is null)
            return;

        DropKeyboard();
        Parent._children.Remove(this);
        Parent.Invalidate();
        Parent = null;
    }

    public void Clear()
    {
        while (_children is [.., var last])
            last.Detach();
    }

    public void BringToFront()
    {
        if (Parent?._children is [.., var last] siblings && last != this && siblings.Remove(this))
            siblings.Add(this);
    }

    /// <summary>This widget and everything inside it, parents before their children.</summary>
    public IEnumerable<Widget> Subtree() => _children.SelectMany(child => child.Subtree()).Prepend(this);

    /// <exception cref="InvalidOperationException">There is no such widget inside this one.</exception>
    public T Find<T>(string name)
        where T : Widget => Subtree().OfType<T>().FirstOrDefault(widget => widget.Name == name)
        ?? throw new InvalidOperationException($"There is no {typeof(T).Name} named '{name}'.");

    public bool IsWithin(Widget ancestor) => this == ancestor || Parent?.IsWithin(ancestor) == true;

    /// <summary>This widget if it passes the test, or else the nearest one around it that does.</summary>
    internal Widget? Nearest(Func<Widget, bool> test) => test(this) ? this : Parent?.Nearest(test);

    internal void Click() => Clicked?.Invoke();

    internal void DropKeyboard()
    {
        if (Input.KeyboardOwner is Widget owner && owner.IsWithin(this))
            Input.KeyboardOwner = null;
    }

    /// <summary>The frontmost widget that stops the pointer at a point of the parent's space.</summary>
    internal Widget? HitTest(Vector2 point)
    {
        if (!IsShown || !Matrix3x2.Invert(ToParent, out var toLocal))
            return null;

        var local = Vector2.Transform(point, toLocal);
        if (Clip?.Contains(local.X, local.Y) != false)
        {
            for (var i = _children.Count - 1; i >= 0; i--)
            {
                if (_children[i].HitTest(local) is { } hit)
                    return hit;
            }
        }

        var isSolid = Style.Background.A > 0 || IsPressable || Grip is not null;
        return isSolid && SKRect.Create(Frame.Size).Contains(local.X, local.Y) ? this : null;
    }

    /// <summary>Sets something that the layout depends on.</summary>
    private protected void Change<T>(ref T setting, T value)
    {
        if (EqualityComparer<T>.Default.Equals(setting, value))
            return;

        setting = value;
        Invalidate();
    }
}

/// <summary>Chainable setters, so that the code of a view has the view's own shape.</summary>
public static class WidgetBuilding
{
    extension<T>(T widget) where T : Widget
    {
        public T Styled(Func<Style, Style> restyle)
        {
            widget.Style = restyle(widget.Style);
            return widget;
        }

        public T Named(string name)
        {
            widget.Name = name;
            return widget;
        }

        public T Holding(params IEnumerable<Widget> children)
        {
            foreach (var child in children)
                widget.Add(child);
            return widget;
        }

        public T OnClick(Action listener)
        {
            widget.Clicked += listener;
            return widget;
        }
    }
}
