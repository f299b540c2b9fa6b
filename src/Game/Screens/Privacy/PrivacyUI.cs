using Kalder.Analysis;
using Purrloom.Engine;
using Purrloom.Game.Boot;
using Purrloom.Game.Dialogs;
using Vuvizivavu.GameServices;

namespace Purrloom.Game.Screens;

/// <summary>
/// Welcomes the player and asks them to accept the terms. What they decide on a legal page is stored by the privacy
/// service and leaves this dialog open: only Continue lets the game begin.
/// </summary>
internal sealed partial class PrivacyUI : PopupUI, IPressTarget
{
    public Label privacyText = null!;

    private const int TermsLink = 0;
    private const int PolicyLink = 1;

    public bool IsManuSettle { get; set; }

    private IPrivacy Privacy => field ??= GameContext.Resolve<IPrivacy>()!;

    public void OnClickContinue()
    {
        if (!BeginClosing())
            return;

        Privacy.PrivacyIsRefused = false;
        HideAndClose();
    }

    /// <summary>Closes without recording a decision.</summary>
    public void Finish() => Dismiss();

    public void OnPointerClick(PointerEvent pointer)
    {
        switch (privacyText.LinkAt(pointer.Position))
        {
            case TermsLink:
                Privacy.OpenPrivacyWeb(PrivacyAgreementType.TermsOfService);
                break;
            case PolicyLink:
                Privacy.OpenPrivacyWeb(PrivacyAgreementType.PrivacyPolicy);
                break;
        }
    }

    public override void OnDialogCompleteClose()
    {
        base.OnDialogCompleteClose();
        GameRuntime.Instance.OnPrivacyClosed();
    }

    protected override void OnStart()
    {
        Privacy.LoadPrivacyWeb();
        base.OnStart();
    }

    protected override void OnDestroyed() => Privacy.ReleasePrivacyWeb();
}
