namespace Kalder.Analysis;

internal sealed class DefaultPrivacyWeb : IPrivacyWeb
{
    public event EventHandler? OnCloseEvent;

    public event EventHandler? OnAgreeEvent;

    public event EventHandler? OnRefuseEvent;

    public void OnWebClose() => OnCloseEvent?.Invoke(this, EventArgs.Empty);

    public void OnPerformActionAgree() => OnAgreeEvent?.Invoke(this, EventArgs.Empty);

    public void OnPerformActionReject() => OnRefuseEvent?.Invoke(this, EventArgs.Empty);
}
