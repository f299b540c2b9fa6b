/*
 * Checks that localized components show the right text, follow a change of language and report
 * missing pictures. Tests attach components with Add and then change the language through the
 * shared GlobalState, which LocaleHost sets up and clears away around each test. A second class
 * checks how a picture's path is turned into a file in the content folder.
 */
using Languages.Generated;
using Languages.Library;
using Languages.Library.Components;
using Languages.Library.Utils;
using Purrloom.Engine;
using SkiaSharp;

namespace Purrloom.Localization.Tests;

public sealed class ComponentTests : IDisposable
{
    private readonly LocaleHost _host = new();

    private static GlobalState State => GlobalState.Instance;

    public void Dispose() => _host.Dispose();

    [Theory]
    [MemberData(nameof(TextTests.Supported), MemberType = typeof(TextTests))]
    public void Every_text_can_be_drawn_without_a_missing_glyph(LocalLanguage language)
    {
        // The list is built before the language is set, so the texts reach the labels through the
        // change itself. The label for the capped level must stay last, as the first assertion
        // reads it from the end.
        var labels = LanguageEn.Properties.Keys.Select(key => Add(new LocaleRichTextUI { key = key }))
            .Append(Add(new LocaleRichTextUI { key = "GeneralCurrentLevel", arguments = ["12"] }))
            .Append(Add(new LocaleRichTextUI { key = "GeneralCurrentLevelCap", arguments = ["12"] }))
            .ToList();

        State.SetLocaleLanguage(language);

        Assert.Equal(Locale.GeneralCurrentLevelCap(12), labels[^1].Text);
        Assert.All(labels, label =>
        {
            // The text must not be empty, and no angle bracket of a markup tag may be left over.
            Assert.Matches("^[^<>]+$", label.Layout.PlainText);
            Assert.False(label.Layout.HasMissingGlyphs, label.Text);
        });
    }

    [Fact]
    public void Texts_follow_the_language_while_disabled_but_not_once_destroyed()
    {
        var prepared = new List<string?>();
        // Subscribed before the components are added, so that their first preparation is heard
        // too.
        State.OnLocaleComponentInitializer += component => prepared.Add(component.Key);
        var disabled = Add(new LocaleText { key = "GeneralTextRetry", Enabled = false });
        var destroyed = Add(new LocaleText { key = "GeneralTextNext" });
        var plain = Add(new Label());
        plain.SceneObject.Add(new LocaleRichTextBinder { key = "GeneralTextHome" });
        Add(new LocaleMeshTextBinder { key = "GeneralTextGet" });
        destroyed.DestroyNow();
        // The plain label is not counted, but its binder is. The binder without a label is
        // prepared as well and causes no error.
        Assert.Equal(4, prepared.Count);

        State.SetLocaleLanguage(LocalLanguage.French);

        Assert.Equal(("Réessayer", "Next", "Accueil"), (disabled.Text, destroyed.Text, plain.Text));
        // The change prepares the three surviving components again in the order they were added,
        // and the destroyed one keeps its old text.
        Assert.Equal(["GeneralTextRetry", "GeneralTextHome", "GeneralTextGet"], prepared[4..]);
        Assert.Empty(_host.Errors);
    }

    /// <summary>
    /// A key written in lower case with spaces still finds GeneralTextRetry. An unknown key blanks
    /// the text, whereas an empty one leaves it alone.
    /// </summary>
    [Theory]
    [InlineData("Level 7", "GeneralCurrentLevel", "7")]
    [InlineData("Level 12", "GeneralCurrentLevel", "x1")]
    [InlineData("", "GeneralCurrentLevel", "x")]
    [InlineData("Retry", "general text retry")]
    [InlineData("", "NoSuchKey")]
    [InlineData("Level 12", "")]
    public void A_new_key_replaces_blanks_or_keeps_the_text(string expected, string key, params string[] arguments)
    {
        var label = Add(new LocaleRichTextUI { key = "GeneralCurrentLevel", arguments = ["12"] });

        label.BindOriginKey(key, arguments);

        Assert.Equal(expected, label.Text);
    }

    [Fact]
    public void A_picture_key_is_reported_once_because_the_game_has_no_localized_pictures()
    {
        var keyless = Add(new LocaleRawImage());
        Add(new LocaleSpriteRenderBinder { key = "NoImageToDrive" });
        Add(new LocaleImage { key = "Flag" });

        State.SetLocaleLanguage(LocalLanguage.Thai);

        // The key Flag is looked up on adding and again for the new language, yet one error is
        // expected. The component without a key and the binder with nothing to drive stay silent.
        Assert.EndsWith("Can't find picture for key Flag", Assert.Single(_host.Errors));
        Assert.Throws<NotSupportedException>(() => keyless.BindKey("Flag"));
    }

    /// <summary>
    /// Gives each component an object of its own, so that components do not find one another's
    /// text.
    /// </summary>
    private static T Add<T>(T component)
        where T : Component => new SceneObject("Text").Add(component);
}

public sealed class PictureLoadingTests
{
    /// <summary>
    /// The path needs a folder before Resources and a file extension, and what lies between names
    /// the resource. Art/Resources/Flags/en.png thus leads to Flags/en, while a null path or a
    /// missing file gives null.
    /// </summary>
    [Theory]
    [InlineData("Art/Resources/Flags/en.png", true)]
    [InlineData("Art/Resources/Flags/fr.png", false)]
    [InlineData("Resources/Flags/en.png", false)]
    [InlineData("Art/Resources/Flags/en", false)]
    [InlineData(null, false)]
    public void A_picture_is_found_by_the_resource_name_in_its_path(string? path, bool found)
    {
        using var content = new TempFolder();
        using var host = new TestHost(configure: options => options with { ContentFolder = content.Path });
        // The width of 3 identifies the picture when it is loaded.
        using var flag = new SKBitmap(3, 2);
        var flags = Directory.CreateDirectory(Path.Combine(content.Path, "resources", "Flags")).FullName;
        File.WriteAllBytes(Path.Combine(flags, "en.png"), flag.Encode(SKEncodedImageFormat.Png, 100).ToArray());

        Assert.Equal(found ? 3 : null, GlobalState.Instance.LoadImage(path)?.Size.X);
    }
}
