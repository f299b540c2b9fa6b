namespace Purrloom.Engine;

/// <summary>Gives a subtree its place in the drawing order, which is also the order of hits, from the top down.</summary>
public sealed class Canvas : Component
{
    /// <summary>Higher is nearer. Within one order, scene order decides.</summary>
    public int SortingOrder { get; set; }

    /// <summary>A canvas inside another keeps the outer one's order unless this is set.</summary>
    public bool OverrideSorting { get; set; }
}

/// <summary>Fades a subtree, or puts it out of the pointer's reach.</summary>
public sealed class UiGroup : Component
{
    public float Alpha { get; set; } = 1f;

    /// <summary>When off, the buttons, toggles and inputs below still stop the pointer but do not respond.</summary>
    public bool Interactable { get; set; } = true;

    /// <summary>When off, the pointer passes through everything below.</summary>
    public bool TakesHits { get; set; } = true;

    public static bool AllowsInteraction(SceneObject? element) =>
        element is null
        || (element.Get<UiGroup>() is not { Enabled: true, Interactable: false } && AllowsInteraction(element.Parent));
}

/// <summary>Cuts its object and everything below it to the object's upright bounds, for drawing and for hits.</summary>
public sealed class Clipper : Component;
