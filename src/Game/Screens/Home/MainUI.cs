/*
 * Builds the home screen and carries it from its opening to the start of a level. Build puts the
 * switch, the chapter progress and the settings button into one dialog, and gives its animator an
 * opening and a closing clip. OnStart plays the opening one, fills in the level number and listens
 * for language changes until OnDestroyed. A press on Play runs the closing clip, then the base
 * class's own handling, and prepares the level's screen a frame later; EnterLevel hands this
 * screen to the runtime.
 */
using System.Collections;
using Languages.Generated;
using Languages.Library;
using Purrloom.Engine;
using Purrloom.Game.Ads;
using Purrloom.Game.Art;
using Purrloom.Game.Boot;
using Purrloom.Game.Controls;
using Purrloom.Game.Feedback;
using Purrloom.Game.Level;
using Purrloom.Game.Tracking;
using static Purrloom.Engine.Widgets;
using static Purrloom.Game.Controls.GameWidgets;

namespace Purrloom.Game.Screens;

/// <summary>The home screen.</summary>
internal sealed class MainUI : TransitionUI
{
    private const string OpenClip = "VFX_UIRoot_Open";
    private const string CloseClip = "VFX_UIRoot_Close";

    public static SceneObject Build()
    {
        var ui = new MainUI { switchComponent = Switch.Build() };
        var settings = RoundButton("Settings", Icons.Gear, ui.OnClickSettings).At(-120, -76);
        var corner = Node("Corner", settings).At(Anchor.TopRight).With(new TopSafeAreaAdapter());
        var dialog = Dialog(ui, ui.switchComponent.SceneObject, ChapterProgressController.Build().At(0, -1130), corner);

        var animator = dialog.Add(new Animator { DefaultClip = OpenClip });
        animator.Clip(OpenClip, 0.8f)
            .Scale(settings, (0.4f, 0), (0.8f, 1, Ease.OutBack))
            .Rotation(settings, (0.4f, 120), (0.8f, 0, Ease.OutCubic));
        // The corner is switched off at 0.25 s, the moment at which the button has shrunk to
        // nothing.
        animator.Clip(CloseClip, 0.25f).Scale(settings, (0, 1), (0.25f, 0, Ease.InBack)).Active(corner, (0, true), (0.25f, false));
        ui.animatorPlayer = dialog.Add<AnimatorPlayer>();
        return dialog;
    }

    public override void OnClickPlay()
    {
        AnalysisManager.SendHomePlayButton();
        animatorPlayer.PlayAnimation(CloseClip);
        base.OnClickPlay();
        StartRoutine(PrepareLevel());
    }

    public override void OnClickHome()
    {
        base.OnClickHome();
        Manager.OpenUI<MainUI>();
    }

    public void OnClickSettings()
    {
        // The button is still shrinking away for a moment after Play.
        if (!switchComponent.EnableInteractable)
            return;

        AnalysisManager.SendSettingsPv("home");
        Manager.OpenUI<SettingsUI>();
    }

    protected override void OnStart()
    {
        base.OnStart();
        // The global state keeps a reference to this screen through the handler, so OnDestroyed
        // has to remove it again.
        GlobalState.Instance.OnLocalLanguageChangedEvent += OnLanguageChanged;
        animatorPlayer.PlayAnimation(OpenClip);
        switchComponent.PlayShowAnimation();
        switchComponent.ShowPlayButton();
        ShowLevelNumber();
        MediationUtils.HasEnterGame = true;
        AudioManager.Play("GeneralEnterHome");
        AudioManager.PlayBackground("GameBGM");
        AnalysisManager.SendHomePv();
    }

    protected override void OnDestroyed()
    {
        base.OnDestroyed();
        GlobalState.Instance.OnLocalLanguageChangedEvent -= OnLanguageChanged;
    }

    protected override void EnterLevel() => GameRuntime.Instance.EnterLevel(this);

    /// <summary>The level's screen is built while the blanket rises, in a frame after the press, which has its own work.</summary>
    private IEnumerator PrepareLevel()
    {
        yield return null;
        Manager.Prepare(typeof(LevelUI));
    }

    /// <summary>
    /// The number is formatted into a translated text, which has to be made anew in the new
    /// language.
    /// </summary>
    private void OnLanguageChanged(LocalLanguage language) => ShowLevelNumber();

    /// <summary>
    /// The level to play is the one after those passed: with 0 passed the button names level 1,
    /// with 12 it names level 13.
    /// </summary>
    private void ShowLevelNumber() => switchComponent.SetButtonPlayText(Locale.GeneralCurrentLevel(Player.PassedLevelCount + 1));
}
