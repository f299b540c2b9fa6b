/*
 * Lays out a legal document as a sheet with a title band, a scrolling text and a band of buttons.
 * Show builds it from the screen size and margins: Body turns the blocks into headings and
 * paragraphs, and Buttons offers either a choice or a plain way out. The page never removes
 * itself; buttons and Escape only run the owner's actions, and the owner destroys the object that
 * Show returned.
 */
using Purrloom.Engine;
using static Purrloom.Engine.Widgets;

namespace Purrloom.Device.Local;

/// <summary>A sheet of paper over the game, with a legal page to scroll through and the ways out below it.</summary>
internal sealed class LegalPage(LegalDocument document, string? link)
{
    private const float Border = 90;
    private const float TitleBand = 250;
    private const float ButtonBand = 310;
    private const float TextSize = 48;

    public required Action OnClose { get; init; }

    public required Action OnAgree { get; init; }

    public required Action OnRefuse { get; init; }

    /// <summary>
    /// A screen 2000 wide leaves 1820 between the borders and is held to 1500, which makes the text
    /// 1320 wide. Theme.WindowWidth must not exceed 1500, or Math.Clamp throws.
    /// </summary>
    private static float Width => Math.Clamp(Screen.Width - (2 * Border), Theme.WindowWidth, 1500);

    private static float TextWidth => Width - (2 * Border);

    public SceneObject Show(bool offersChoice, int marginTop, int marginBottom)
    {
        // With a screen 1920 high and margins of 100 and 200, the sheet is 1260 high and the
        // scroller gets 700 after both bands. The sheet moves up by 50, half the difference of the
        // margins, to stay centred in the space between them. The scroller moves up by 30, as the
        // button band is 60 taller than the title band.
        var height = Screen.Height - marginTop - marginBottom - (4 * Border);
        return new Template(() => SystemPage("LegalPage", order: 100,
                Backdrop(),
                Card("Sheet", Width, height,
                        Line(document.Title, TextWidth, Theme.TitleSize).At(Anchor.Top, 0, -TitleBand * 0.55f),
                        Rule().At(Anchor.Top, 0, -TitleBand),
                        Scroller(TextWidth + Border, height - TitleBand - ButtonBand, Body())
                            .At(0, (ButtonBand - TitleBand) / 2),
                        Rule().At(Anchor.Bottom, 0, ButtonBand),
                        Buttons(offersChoice).At(Anchor.Bottom, 0, ButtonBand / 2))
                    .At(0, (marginBottom - marginTop) / 2f))
            .With(new EscapeKey { OnPressed = OnClose })).Instantiate();
    }

    private static SceneObject Rule() =>
        Node("Rule").Sized(TextWidth + Border, 6).With(new Image { Color = Theme.Sand });

    private static SceneObject Gap() => Node("Gap").Sized(0, 16);

    private static SceneObject Heading(string text)
    {
        var label = new Label
        {
            Text = text,
            FontSize = 58,
            Color = Theme.Orange,
            Align = TextAlign.Start,
            VerticalAlign = TextAlign.End,
        };
        // The text sits at the bottom of a box taller than itself, so the spare room falls above
        // the heading and sets it nearer to its own section.
        return Node("Heading").Sized(TextWidth, 110).With(label);
    }

    private static SceneObject LinkButton(string address)
    {
        // Kept in a variable because Open writes its failure message over the address.
        var caption = new Label { Text = address, FontSize = 36, MinFontSize = 20, ReadsTags = false };
        return Column(20,
            Gap(),
            TextButton("Read it online", Open, isPrimary: false),
            Node("Address").Sized(TextWidth, 60).With(caption));

        void Open()
        {
            // Only absolute web addresses reach OpenLink. A file path or a relative address stops
            // at the first test, and the player sees the same message as when the link fails to
            // open.
            var isWebPage = Uri.TryCreate(address, UriKind.Absolute, out var page) && page.Scheme is "https" or "http";
            if (!isWebPage || !App.OpenLink(address))
                caption.Text = $"Could not open {address}";
        }
    }

    private SceneObject Body() => Column(26,
    [
        Gap(),
        .. document.Blocks.Select(block =>
            block.IsHeading ? Heading(block.Text) : Paragraph(block.Text, TextWidth, TextSize, TextAlign.Start)),
        link is null ? Gap() : LinkButton(link),
        Gap(),
    ]);

    /// <summary>
    /// Agree and Refuse appear only where a decision is asked for; otherwise the single button runs
    /// the same action as Escape.
    /// </summary>
    private SceneObject Buttons(bool offersChoice) => offersChoice
        ? Row(50,
            TextButton("Refuse", OnRefuse, isPrimary: false, width: 460),
            TextButton("Agree", OnAgree, width: 460))
        : TextButton("Close", OnClose, width: 560);

    /// <summary>Leaves without deciding, as a phone's back button would.</summary>
    private sealed class EscapeKey : Component
    {
        public required Action OnPressed { get; init; }

        protected override void OnUpdate()
        {
            // Works while a choice is offered too, and then neither OnAgree nor OnRefuse runs.
            if (Input.Keys.Contains(Key.Escape))
                OnPressed();
        }
    }
}
