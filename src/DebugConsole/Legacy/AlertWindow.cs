using Purrloom.Engine.Overlays;

namespace NDB.Box;

/// <summary>The immediate-mode overlay's alerts. It is open for as long as any of them waits.</summary>
public sealed class AlertWindow : WindowDelegate
{
    private readonly AlertsManager _alertsManager = new();

    public override int WindowId => AlertsManager.StartWindowId;

    protected override string WindowTitle => "注意";

    protected override Style WindowStyle => Skin.Window;

    public void ShowAlert(string? message, MessageType type) => _alertsManager.ShowAlert(message, type);

    public void ShowAlert(MessageSlice? slice) => _alertsManager.ShowAlert(slice);

    protected override void LayoutWindow() => _alertsManager.DrawAlertMessage();
}
