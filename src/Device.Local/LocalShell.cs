using System.Net.NetworkInformation;
using Purrloom.Engine;

namespace Purrloom.Device.Local;

/// <summary>The system around the engine, as far as it needs no window: links are journalled but open nothing.</summary>
public class LocalShell(AppSettings settings, Journal journal) : IShell
{
    public virtual Reachability Reachability =>
        Network == NetworkSetting.Offline || (NeedsNetwork && !NetworkInterface.GetIsNetworkAvailable())
            ? Reachability.NotReachable
            : Reachability.ViaLocalNetwork;

    public virtual string Clipboard { get; set; } = "";

    /// <summary>What the settings say at the start; test equipment may take the network away and give it back.</summary>
    public NetworkSetting Network { get; set; } = settings.Network;

    private bool NeedsNetwork { get; } = !string.IsNullOrEmpty(settings.Domain)
        || new[] { settings.ContentServer, settings.MediationServer, settings.ConversionServer, settings.RemoteConfig }
            .Any(server => Uri.TryCreate(server, UriKind.Absolute, out var address) && !address.IsLoopback);

    public bool OpenLink(string url)
    {
        var opened = Open(url);
        journal.Write("opener", "OpenLink", url, new { opened });
        return opened;
    }

    protected virtual bool Open(string url) => false;
}
