using Purrloom.Engine;
using Purrloom.Game.Controls;
using Purrloom.Game.Dialogs;
using Purrloom.Game.Extensions;

namespace Purrloom.Game.Screens;

/// <summary>Covers the game while a rewarded advertisement is fetched, and says so if none comes.</summary>
internal sealed class AdLoadingUI : BaseUI
{
    public const string OpenClip = "AdLoadingUI";

    public AnimatorPlayer animatorPlayer = null!;
    public SceneObject tmpLoading = null!;
    public SceneObject tmpLoadFailed = null!;

    private const int Loading = 1;
    private const int LoadFailed = 2;
    private const float FailureSeconds = 2;

    /// <param name="state">1 while loading; 2 after a failure, which closes the overlay a little later.</param>
    public void SetState(int state)
    {
        tmpLoading.Active = state == Loading;
        tmpLoadFailed.Active = state == LoadFailed;
        if (state == LoadFailed)
            this.Delay(FailureSeconds, CloseSelf);
    }

    protected override void OnStart() => animatorPlayer.PlayAnimation(OpenClip);
}
