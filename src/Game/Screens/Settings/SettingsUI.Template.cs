/*
 * Builds the settings dialog and hands its widgets to the SettingsUI component that runs it:
 * toggles and icons through out arguments, the rest by filling fields while the tree is put
 * together. The two conditional buttons start hidden, and OnStart later decides through
 * ShowButtons which of them appear and how tall the window becomes.
 */
using Purrloom.Engine;
using Purrloom.Game.Art;
using Purrloom.Game.Controls;
using static Purrloom.Engine.Widgets;
using static Purrloom.Game.Controls.GameWidgets;

namespace Purrloom.Game.Screens;

internal sealed partial class SettingsUI
{
    private const float ContentWidth = 840;

    public static SceneObject Build()
    {
        var ui = new SettingsUI();
        var switches = Row(30,
            SwitchTile.Build("Music", Icons.Music, out ui.toggleMusic, out ui.musicIcon),
            SwitchTile.Build("Sound", Icons.Sound, out ui.toggleSound, out ui.soundIcon),
            SwitchTile.Build("Vibration", Icons.Vibration, out ui.toggleHaptics, out ui.hapticsIcon));
        ui.rectUMPButton = Entry("Consent", "SettingPopupButtonUMP", Icons.Shield, ui.OnClickUmpPrivacyOptions);
        ui.rectHomeButton = PillButton("Home", "GeneralTextHome", ui.OnClickHome, icon: Icons.Home, width: ContentWidth);
        // The hidden buttons are children from the start, because ShowButtons counts the active
        // children of this column and only switches these two on or off.
        ui.buttonsContainer = Column(36,
            Entry("Language", "SettingPopupButtonLanguage", Icons.Globe, ui.OnClickLanguage),
            Entry("Contact", "SettingPopupButtonContact", Icons.Mail, ui.OnClickContactUs),
            ui.rectUMPButton.Hidden(),
            ui.rectHomeButton.Hidden());
        var links = Column(0,
            Link("Terms", "SettingPopupLinkTOS", ui.OnClickTermsOfService),
            Link("Policy", "SettingPopupLinkPP", ui.OnClickPrivacyPolicy));
        var version = Line("Ver " + App.Version, 400, 36, Theme.Brown.WithAlpha(0.7f));
        ui.tmpVersion = version.Get<Label>()!;

        // The column hangs from the window's top, and the links and the version stand on its
        // bottom, so a change of height in ShowButtons alters only the room for the buttons.
        ui.rectBg = Window(Headline("SettingPopupTitle", 660), 1560, ui.OnClickClose,
            switches.At(Anchor.Top, 0, -330),
            ui.buttonsContainer.Pivoted(Anchor.Top).At(Anchor.Top, 0, -545),
            links.At(Anchor.Bottom, 0, 255),
            Node("Version", version).Sized(400, 110).At(Anchor.Bottom, 0, 100)
                .With(new HitArea(), new Button { OnClick = ui.OnClickDV }));
        return Popup(ui, ui.rectBg.WatchedBy(new(Coat.Silver, Mood.Asleep), scale: 0.62f).At(0, -60));
    }

    private static SceneObject Entry(string name, string key, Sprite icon, Action onClick) =>
        PillButton(name, key, onClick, Theme.Cream, icon, ContentWidth);

    /// <summary>Words that are underlined as far as they reach.</summary>
    private static SceneObject Link(string name, string key, Action onClick)
    {
        var words = Caption(key, ContentWidth, 46, Theme.Brown);
        // The rule starts with no width and the adapter fits it to the words, so it follows the
        // length of the text. Presses are left to the node around it.
        var rule = Node("Rule").Sized(0, 4).At(0, -31).With(new Image { Color = Theme.Brown, TakesHits = false });
        rule.Add(new TextBackgroundAdapter { rectBg = rule, tmpText = words.Get<Label>(), tmpRect = words, adaptWidth = true });
        return Node("Link", words, rule).Sized(ContentWidth, 92).Pressable(name, onClick);
    }
}
