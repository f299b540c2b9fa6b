/*
 * Hosts a single panel in a document of its own. OnInitialize finds the widgets, after which
 * AttachPanel may be called to start the panel, build its view and play the entrance. Destroying
 * the window disables the panel and then destroys it.
 */
using NDB.Box;
using Purrloom.Engine;
using Purrloom.Engine.Overlays;

namespace UI.Settings.Window;

/// <summary>A window that shows one panel.</summary>
internal class WindowController : NimbraDebugBridge
{
    public IUIDebugPanel? SubPanel { get; private set; }

    protected TextWidget TitleElement { get; private set; } = null!;

    protected Widget MainContent { get; private set; } = null!;

    private Widget SubContainer { get; set; } = null!;

    private Widget CloseButton { get; set; } = null!;

    public void AttachPanel(IUIDebugPanel? panel)
    {
        // A window that failed to open has no document to fill, so the panel is left untouched.
        if (panel is null || !Exists)
            return;

        SubPanel = panel;
        Document.Name = TitleElement.Text = panel.Title;
        panel.OnInitialized();
        panel.OnEnable();
        panel.OnCreateView(SubContainer.Styled(style => style with { Height = panel.Height }));
        EaseIn(MainContent, CloseButton);
    }

    /// <summary>
    /// The offset of 1 gives 100001, one above the tabbed overlay's 100000.
    /// </summary>
    protected override WidgetDocument CreateUIDocument() => CreateUIDocument("SingleWindow", SingleWindowLayout, 1);

    protected override void OnInitialize(WidgetDocument document)
    {
        TitleElement = document.Root.Find<TextWidget>("Title");
        CloseButton = document.Root.Find<Widget>("Close").OnClick(SceneObject.Destroy);
        MainContent = document.Root.Find<Widget>("MainContent");
        SubContainer = document.Root.Find<Widget>("SubContainer");
    }

    protected override void OnDestroyed()
    {
        // Null if no panel was ever attached.
        SubPanel?.OnDisable();
        SubPanel?.OnDestroy();
        SubPanel = null;
    }
}
