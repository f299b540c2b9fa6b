/*
 * Takes a view from creation to display. OnCreated obtains the document from the subclass, passes
 * it to OnInitialize and fits it to the screen; OnUpdate refits it when the orientation changes.
 * Subclasses supply the two abstract steps, usually through the CreateUIDocument overload that
 * checks the settings and adds the layout. EaseIn plays the entrance as a routine on the widget's
 * surface.
 */
using System.Collections;
using System.Numerics;
using Purrloom.Engine;
using Purrloom.Engine.Overlays;
using UI.Settings;
using Vuvizivavu.GameServices;

namespace NDB.Box;

/// <summary>The base of the retained overlay's views: each has a document of its own, above the game.</summary>
internal abstract class NimbraDebugBridge : Component
{
    public const int SortingOrder = 100000;

    private const float StepSeconds = 0.1f;

    /// <summary>A window wobbles in through these: scale in x and y, and opacity in z.</summary>
    private static readonly Vector3[] EnterPoses =
        [new(0.8f, 0.8f, 0), new(0.95f, 1.1f, 1), new(1.1f, 0.95f, 1), new(0.975f, 1.05f, 1), new(1.025f, 0.99f, 1), Vector3.One];

    public static DebugSettings Settings => PerProcess.Get<DebugSettings>();

    public WidgetDocument Document { get; private set; } = null!;

    public Orientation LastScreenOrientation { get; private set; }

    protected static Func<Widget>? DebugBoxLayout => Settings.DebugBoxLayout;

    protected static Func<Widget>? SingleWindowLayout => Settings.SingleWindowLayout;

    /// <summary>
    /// The widget must already be on a surface, because the routine is started there.
    /// </summary>
    public static void DoEnterAnimation(Widget animatedPanel, Action onCompleted) =>
        animatedPanel.Surface!.StartRoutine(Enter(animatedPanel, onCompleted));

    /// <summary>Fits the document to a screen of this size.</summary>
    public void Orient(Vector2 screen)
    {
        // A landscape screen of 1920 by 1080 gives the root a width of 1080 * 10 / 9 = 1200 and
        // swaps the two sides of the reference resolution. Portrait uses the full width. A square
        // screen counts as portrait.
        var (isLandscape, portrait) = (screen.X > screen.Y, new Vector2(DebugSettings.ResolutionX, DebugSettings.ResolutionY));
        Document.Root.Styled(style => style with { Width = isLandscape ? screen.Y * 10 / 9 : Length.Percent(100) });
        Document.ReferenceSize = isLandscape ? new Vector2(portrait.Y, portrait.X) : portrait;
    }

    /// <summary>Brings a window in, which cannot be closed until it has come to rest.</summary>
    protected static void EaseIn(Widget window, Widget closeButton)
    {
        closeButton.IsEnabled = false;
        DoEnterAnimation(window, () => closeButton.IsEnabled = true);
    }

    protected abstract WidgetDocument CreateUIDocument();

    protected abstract void OnInitialize(WidgetDocument document);

    protected WidgetDocument CreateUIDocument(string rootName, Func<Widget>? layoutAsset, int sortOrder)
    {
        if (layoutAsset is null || !Settings.IsValid())
            throw new InvalidOperationException("The debug console's settings are incomplete.");

        var document = new WidgetDocument
        {
            Name = rootName,
            Font = Settings.FontAsset!.Value,
            SortingOrder = SortingOrder + sortOrder,
        };
        document.Root.Add(layoutAsset());
        return SceneObject.Add(document);
    }

    /// <summary>
    /// Sealed, so that each view keeps this order: OnInitialize can rely on Document being set.
    /// </summary>
    protected sealed override void OnCreated()
    {
        try
        {
            Document = CreateUIDocument();
        }
        catch
        {
            // Removes the scene object, so that a failed view does not linger, and lets the caller
            // see the exception.
            SceneObject.DestroyNow();
            throw;
        }

        OnInitialize(Document);
        UpdateOrientation();
    }

    protected override void OnUpdate() => UpdateOrientation();

    // In real time, so that a window also opens while the game's clock stands still.
    private static IEnumerator Enter(Widget panel, Action onCompleted)
    {
        // Six poses make five steps of 0.1 seconds, half a second in all. A progress of 2.5 lies
        // between poses 2 and 3. The bound keeps step + 1 within the array, and a long frame may
        // skip poses.
        for (var progress = 0f; progress < EnterPoses.Length - 1; progress += Clock.UnscaledDelta / StepSeconds)
        {
            var step = (int)progress;
            var pose = Vector3.Lerp(EnterPoses[step], EnterPoses[step + 1], Ease.OutQuad.At(progress - step));
            (panel.Scale, panel.Opacity) = (new Vector2(pose.X, pose.Y), pose.Z);
            yield return null;
        }

        (panel.Scale, panel.Opacity) = (Vector2.One, 1);
        // Reached after the exact resting pose is set, since the last drawn frame may fall short
        // of it.
        onCompleted();
    }

    private void UpdateOrientation()
    {
        if (Screen.Orientation == LastScreenOrientation)
            return;

        Orient(Screen.Size);
        LastScreenOrientation = Screen.Orientation;
    }
}
