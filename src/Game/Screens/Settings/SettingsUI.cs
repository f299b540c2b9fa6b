/*
 * Runs the settings dialog from opening to closing. OnStart ties the three toggles to their stored
 * values, subscribes to the privacy page's events, notes whether a banner is showing, and then
 * fits the window to the buttons that apply. Contacting support is guarded by two flags that the
 * click, the focus changes and a failed mail attempt share. Opening a legal page hides the banner,
 * and the page's events bring it back. OnDestroyed undoes the subscriptions and releases the page.
 */
using Kalder.Analysis;
using Languages.Generated;
using NimbraMediation.Api;
using Purrloom.Engine;
using Purrloom.Game.Ads;
using Purrloom.Game.Dialogs;
using Purrloom.Game.Extensions;
using Purrloom.Game.Feedback;
using Purrloom.Game.Level;
using Purrloom.Game.Messaging;
using Purrloom.Game.Profile;
using Vuvizivavu.GameServices;
using static Purrloom.Game.Tracking.AnalysisManager;

namespace Purrloom.Game.Screens;

/// <summary>The three switches, and the ways to the language picker, the support mail, the legal pages and home.</summary>
internal sealed partial class SettingsUI : PopupUI
{
    public SceneObject rectBg = null!;
    public Toggle toggleMusic = null!;
    public Image musicIcon = null!;
    public Toggle toggleSound = null!;
    public Image soundIcon = null!;
    public Toggle toggleHaptics = null!;
    public Image hapticsIcon = null!;
    public SceneObject buttonsContainer = null!;
    public SceneObject rectHomeButton = null!;
    public SceneObject rectUMPButton = null!;
    public Label tmpVersion = null!;

    /// <summary>How many buttons the template's card has room for.</summary>
    private const int UsualButtonCount = 3;

    private const int TapsForAccessCode = 20;
    private const float MailDelay = 0.5f;

    private IPrivacyWeb? _privacyWeb;
    /// <summary>
    /// Read once in OnStart, before this dialog can hide the banner, so that it still tells
    /// RestoreBanner whether there is one to bring back.
    /// </summary>
    private bool _bannerShowing;
    /// <summary>
    /// Read together with _contactUsBack: (false, true) is ready, (true, false) means that a mail
    /// was asked for, and (false, false) that the player has left for it. Only the first pair lets
    /// a click through.
    /// </summary>
    private bool _clickContactUs;
    private bool _contactUsBack = true;
    private int _clickDVCount;

    /// <summary>
    /// Resolved on first use and then kept, so that OnStart, the legal pages and OnDestroyed work
    /// with the same object.
    /// </summary>
    private IPrivacy Privacy => field ??= GameContext.Resolve<IPrivacy>()!;

    public void OnClickClose() => Dismiss();

    public void OnClickHome()
    {
        // Goes on only if BeginClosing answers true. The steps are then chained by callbacks, the
        // hide animation, the interstitial and GoHome, and CloseSelf is left to the last of them.
        if (BeginClosing())
            animatorPlayer.PlayHideAnimation(() => MediationUtils.PlayInterstitialAd(MediationScene.BackToHome, GoHome));
    }

    public void OnClickLanguage() => Manager.OpenUI<LanguageUI>();

    /// <summary>One mail at a time: the button works again once the player is back from the mail program.</summary>
    public void OnClickContactUs()
    {
        if (_clickContactUs || !_contactUsBack)
            return;

        (_clickContactUs, _contactUsBack) = (true, false);
        SendSettingsContact();
        OpenMail().Forget();
    }

    public void OnClickTermsOfService() => OpenLegalPage(PrivacyAgreementType.TermsOfService);

    public void OnClickPrivacyPolicy() => OpenLegalPage(PrivacyAgreementType.PrivacyPolicy);

    public void OnClickUmpPrivacyOptions()
    {
        EngineLog.Info($"[Ump] OnClickUmpPrivacyOptions {App.Reachability}");
        if (!App.IsOffline)
        {
            EngineLog.Info("[Ump] OnClickUmpPrivacyOptions Normal");
            ZephylMediation.Instance.ShowUmpPrivacyOptionsForm();
        }
        else
        {
            EngineLog.Info("[Ump] OnClickUmpPrivacyOptions NetworkError");
            Manager.ShowToast(Locale.LoadingPageTextNoNetwork());
        }
    }

    /// <summary>A tap on the version line, which does not look like a button.</summary>
    public void OnClickDV()
    {
        // Counts before it compares: taps 1 to 19 return here, and the 20th opens the code dialog
        // and starts the count again. The time between taps plays no part.
        if (++_clickDVCount < TapsForAccessCode)
            return;

        _clickDVCount = 0;
        Manager.OpenUI<CheatDialogUI>();
    }

    protected override void OnStart()
    {
        base.OnStart();
        var profile = UserProfile.Get();
        Connect(toggleMusic, musicIcon, AudioManager.GetEnableMusic(), SendSettingsMusic, SetMusic);
        Connect(toggleSound, soundIcon, AudioManager.GetEnableSound(), SendSettingsSound, AudioManager.SetEnableSound);
        Connect(toggleHaptics, hapticsIcon, profile.EnableVibration, SendSettingsVibration, profile.SetEnableVibration);

        _privacyWeb = Privacy.LoadPrivacyWeb();
        // One handler serves all three events, so the banner returns whether the player agrees,
        // refuses or closes the page.
        _privacyWeb.OnAgreeEvent += RestoreBanner;
        _privacyWeb.OnRefuseEvent += RestoreBanner;
        _privacyWeb.OnCloseEvent += RestoreBanner;
        _bannerShowing = MediationUtils.IsBannerShowing;
        EngineLog.Info($"SettingsUI bannerShowing:{_bannerShowing}");

        CheckAndShowConditionButtons();
    }

    protected override void OnFocus(bool focused)
    {
        // Leaving with a mail pending turns (true, false) into (false, false), and coming back
        // makes it (false, true), which allows the next mail. Losing the focus with no mail
        // pending changes nothing.
        if (focused)
            _contactUsBack = true;
        else if (_clickContactUs)
            _clickContactUs = _contactUsBack = false;
    }

    protected override void OnDestroyed()
    {
        // Null means that OnStart did not get as far as loading the page, so there is nothing to
        // unsubscribe from or release.
        if (_privacyWeb is null)
            return;

        _privacyWeb.OnAgreeEvent -= RestoreBanner;
        _privacyWeb.OnRefuseEvent -= RestoreBanner;
        _privacyWeb.OnCloseEvent -= RestoreBanner;
        Privacy.ReleasePrivacyWeb();
    }

    /// <summary>Shows the stored state, and only then listens, so that opening the dialog reports nothing.</summary>
    private static void Connect(Toggle toggle, Image icon, bool isOn, Action<string> report, Action<bool> apply)
    {
        void ShowState() => icon.SetAlpha(toggle.IsOn ? 1 : 0.3f);

        toggle.IsOn = isOn;
        ShowState();
        toggle.Changed += state =>
        {
            report(state ? "on" : "off");
            apply(state);
            ShowState();
        };
    }

    private static void SetMusic(bool isOn)
    {
        // The setting goes first, so that music is already enabled when the track is started.
        AudioManager.SetEnableMusic(isOn);
        if (isOn)
            AudioManager.PlayBackground("GameBGM");
    }

    /// <summary>
    /// Shows the buttons that belong where the dialog opens, and fits the window to them, before its first frame:
    /// the way home only over a level, and the consent options only over the home screen.
    /// </summary>
    public void ShowButtons(bool inLevel, bool hasConsentOptions)
    {
        rectHomeButton.Active = inLevel;
        rectUMPButton.Active = hasConsentOptions;

        // Counted after the two switches above. Language and contact alone give 2 - 3 = -1, and
        // the window shrinks by one button and its gap; one more button keeps the height, and both
        // add a step. The change is added to the present height, so a second call on the same
        // window would count it twice.
        var extraButtons = buttonsContainer.Children.Count(button => button.Active) - UsualButtonCount;
        var step = rectHomeButton.Size.Y + buttonsContainer.Get<VerticalLayout>()!.Spacing;
        rectBg.Size = rectBg.Size with { Y = rectBg.Size.Y + (extraButtons * step) };
    }

    private void CheckAndShowConditionButtons()
    {
        var inMainUI = Manager.FindUIByType(typeof(MainUI), out _) is not null;
        var isConsentRequired = ZephylMediation.Instance.UmpPrivacyOptionsRequired();
        EngineLog.Info(
            $"CheckAndShowConditionButtons ump : inMainUI:{inMainUI},,,, UmpPrivacyOptionsRequired:{isConsentRequired}");
        ShowButtons(Manager.FindUIByType(typeof(LevelUI), out _) is not null, inMainUI && isConsentRequired);
    }

    private void GoHome()
    {
        // Runs as the ad call's callback, at the end of the chain that OnClickHome starts.
        CloseSelf();
        MessageCenter.DispatchMessage(LevelEvents.EnterHomeEvent.Create());
    }

    private async Task OpenMail()
    {
        await Frames.Delay(MailDelay);

        // With no mail program to go to, the focus will never leave and come back.
        if (!await FeedBackUtil.ContactUs())
            (_clickContactUs, _contactUsBack) = (false, true);
    }

    private void OpenLegalPage(PrivacyAgreementType page)
    {
        if (_bannerShowing)
            MediationUtils.HideBanner();
        Privacy.OpenPrivacyWeb(page);
    }

    private void RestoreBanner(object? sender, EventArgs e)
    {
        if (_bannerShowing)
            MediationUtils.ShowBanner(MediationScene.None);
    }
}
