/*
 * Builds the language picker's window and the rows in it. Build makes one row, which LanguageUI
 * later hides, and puts it in a two-column grid; the rows that the player sees come from the Row
 * template and join the same grid. Both kinds go through BuildRow, so they share one layout.
 */
using System.Numerics;
using Purrloom.Engine;
using Purrloom.Game.Art;
using Purrloom.Game.Controls;
using static Purrloom.Engine.Widgets;
using static Purrloom.Game.Controls.GameWidgets;

namespace Purrloom.Game.Screens;

internal sealed partial class LanguageUI
{
    private const float RowWidth = 430;
    private const float RowHeight = 136;

    private static readonly Template Row = new(() => BuildRow().SceneObject);

    public static SceneObject Build()
    {
        var ui = new LanguageUI { languageItem = BuildRow() };
        var title = Headline(null, 660);
        var confirm = PillButton("Confirm", null, ui.OnClickConfirmButton);
        ui.tmpTitle = title.Get<Label>()!;
        // Single throws unless the button holds exactly one label, so a second text in it would
        // break the build of the window.
        ui.tmpButtonConfirm = confirm.GetAllInSubtree<Label>().Single();
        ui.buttonConfirmTextYAdapter = ui.tmpButtonConfirm.SceneObject.At(0, 2).Add<ButtonTextYAdapter>();

        // The pitch is a row's size plus a gap of 30, which gives 460 by 166.
        var rows = Node("Rows", ui.languageItem.SceneObject)
            .With(new GridLayout { Columns = 2, Pitch = new Vector2(RowWidth + 30, RowHeight + 30) });
        return Popup(ui, Window(title, 1660, ui.OnClickCloseButton,
            rows.At(Anchor.Top, 0, -220),
            confirm.At(Anchor.Bottom, 0, 190)).At(0, -60));
    }

    private static LanguageItem BuildRow()
    {
        // Both texts start out empty, and SetLanguage fills them.
        var (plainText, brightText) = (Caption(null, RowWidth - 60, 50), Headline(null, RowWidth - 70, 50));
        var tick = Icon(Icons.Check, 76).At(Anchor.TopRight, -20, -14);
        var plain = Look("Plain", Theme.Cream, Color.Lerp(Theme.Sand, Theme.Brown, 0.45f)).Holding(plainText);
        var bright = Look("Highlighted", Theme.Orange, Theme.Ink).Holding(brightText, tick).Hidden();
        bright.Add(new Animator { DefaultClip = "Tick" }).Clip("Tick", 0.3f).Scale(tick, (0, 0), (0.3f, 1, Ease.OutBack));

        // The press handler is left null here because AddRow sets OnClick once it has the row to
        // choose.
        var row = Node("Face", plain, bright).Sized(RowWidth, RowHeight).Pressable("LanguageItem", null);
        return row.Add(new LanguageItem
        {
            button = row.Get<Button>()!,
            textLanguage = plainText.Get<Label>()!,
            textLanguageOn = brightText.Get<Label>()!,
            rectLanguage = plain,
            rectLanguageOn = bright,
        });
    }

    private static SceneObject Look(string name, Color fill, Color outline) => Node(name).Stretched()
        .With(new InkPanel { Fill = fill, Outline = outline, OutlineWidth = 6, Radius = 48, HasShadow = false });
}
