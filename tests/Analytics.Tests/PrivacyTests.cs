/*
 * Drives the privacy panel as a player would and checks the decision, the events and what is on
 * the screen. Host gives a settled host with the wanted policy type, OpenPrivacyWeb shows a page,
 * Press works a key or a button by name, and Texts reads the labels in the scene. A decision
 * passes from the button to the stored preference, then to the panel's events and to analytics,
 * and the panel closes.
 */
namespace Purrloom.Analytics.Tests;

public sealed class PrivacyTests
{
    [Theory]
    [InlineData("Refuse", "refuse close", true, "privacy_decline")]
    [InlineData("Agree", "agree close", false, "privacy_agree")]
    [InlineData("Escape", "close", false, null)]
    public void A_decision_in_the_panel_is_stored_before_the_screens_hear_of_it(
        string press, string events, bool refused, string? reported)
    {
        using var host = Host(PrivacyType.AgreeOrRefused);
        var heard = new List<(string Event, bool Refused)>();
        var web = host.Privacy.LoadPrivacyWeb();
        // Each handler notes the refusal flag as it stands at that moment, so a decision stored
        // only after the event would show as the wrong value.
        web.OnAgreeEvent += (_, _) => heard.Add(("agree", host.Privacy.PrivacyIsRefused));
        web.OnRefuseEvent += (_, _) => heard.Add(("refuse", host.Privacy.PrivacyIsRefused));
        web.OnCloseEvent += (_, _) => heard.Add(("close", host.Privacy.PrivacyIsRefused));

        host.Privacy.OpenPrivacyWeb(PrivacyAgreementType.PrivacyPolicy);
        Press(host, press);

        Assert.Equal(events.Split(' ').Select(name => (name, refused)), heard);
        Assert.Equal(reported, host.Events.SingleOrDefault(name => name.StartsWith("privacy_")));
        // Escape closes without deciding: nothing is reported and the question stays open.
        Assert.Equal(reported is not null, host.Privacy.PrivacyIsProcessed());
        // The default of 1 makes a missing entry look like consent, so this tells only a refusal
        // apart; the line above separates Agree from Escape.
        Assert.Equal(refused ? 0 : 1, Preferences.GetInt("privacyIsAgreed", 1));
        Assert.Empty(Texts());
    }

    [Theory]
    [InlineData(PrivacyType.AgreeOrRefused, PrivacyAgreementType.PrivacyPolicy, "Privacy Policy", "Refuse Agree")]
    [InlineData(PrivacyType.AgreeOrRefused, PrivacyAgreementType.TermsOfService, "Terms of Service", "Close")]
    [InlineData(PrivacyType.DefaultAgree, PrivacyAgreementType.PrivacyPolicy, "Privacy Policy", "Close")]
    public void Only_a_policy_that_may_be_refused_offers_the_choice(
        PrivacyType type, PrivacyAgreementType page, string title, string buttons)
    {
        using var host = Host(type);

        host.Privacy.OpenPrivacyWeb(page);
        host.Step();

        Assert.Contains(title, Texts());
        Assert.Equal(buttons.Split(' '), Scene.FindAll<Button>().Select(button => button.SceneObject.Name));
    }

    [Fact]
    public void The_panel_can_be_turned_to_another_page_closed_and_opened_again()
    {
        using var host = Host(PrivacyType.AgreeOrRefused);
        var closings = 0;
        // Subscribed once, yet it counts closings of later openings too, so the panel's object
        // must outlive a closing.
        host.Privacy.OpenPrivacyWeb(PrivacyAgreementType.TermsOfService).OnCloseEvent += (_, _) => closings++;
        host.Privacy.OpenPrivacyWeb(PrivacyAgreementType.PrivacyPolicy);
        host.Step();
        // The second call turned the open panel to the other page instead of stacking another, and
        // Close still works there.
        Assert.Equal(["Privacy Policy"], Texts().Intersect(["Privacy Policy", "Terms of Service"]));
        Press(host, "Close");

        host.Privacy.OpenPrivacyWeb(PrivacyAgreementType.PrivacyPolicy);
        Press(host, "Agree");
        host.Privacy.OpenPrivacyWeb(PrivacyAgreementType.PrivacyPolicy);
        host.Privacy.ReleasePrivacyWeb();
        host.Step();

        // Close and Agree make two. Turning the page and releasing the panel take effect without a
        // closing event.
        Assert.Equal(2, closings);
        Assert.Empty(Texts());
    }

    [Fact]
    public void A_configured_address_is_offered_as_a_link_and_the_player_is_told_if_it_will_not_open()
    {
        const string Address = "https://example.org/privacy";
        using var host = new AnalyticsHost(
            new AppSettings { PrivacyUrl = Address },
            analysis: new() { PrivacySetting = { PrivacyPolicyUrl = Address } });
        host.Privacy.OpenPrivacyWeb(PrivacyAgreementType.PrivacyPolicy);
        host.Step(2);

        // Scrolls to the very end, because Press hits a point on the screen and the link has to be
        // in view.
        Scene.FindAll<ScrollList>().Single().Offset = float.MaxValue;
        Press(host, "Read it online");

        Assert.Equal([Address], host.Names("opener", "OpenLink"));
        // The failed link leaves the panel open, with the message beside the page.
        Assert.Contains("Privacy Policy", Texts());
        Assert.Contains($"Could not open {Address}", Texts());
    }

    private static AnalyticsHost Host(PrivacyType type) =>
        new AnalyticsHost(analysis: new() { PrivacySetting = { PrivacyType = type } }).Settled();

    private static string[] Texts() => [.. Scene.FindAll<Label>().Select(label => label.Text)];

    private static void Press(TestHost host, string name)
    {
        // Callers press right after opening, so time must pass first for the buttons to be in the
        // scene.
        host.Advance(0.5);
        // A name that is also a Key, such as Escape, goes to the keyboard; any other must belong
        // to exactly one button, or Single throws.
        if (Enum.TryParse<Key>(name, out var key))
        {
            Input.PressKey(key);
        }
        else
        {
            var point = Scene.FindAll<Button>().Single(b => b.SceneObject.Name == name).SceneObject.WorldBounds.Center;
            Input.Press(point);
            Input.Release(point);
        }

        host.Step(3);
    }
}
