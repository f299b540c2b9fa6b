/*
 * Takes the app's calls on ad clients and turns them into work on slots, one for each ad unit of a
 * client. Platform_CreateClient has to accept a handle first; later calls reach their slot by that
 * handle and the unit id. On an unknown handle a call is still journalled, but changes nothing,
 * and a question is answered with false. A request is journalled before its slot acts on it, so in
 * the journal it stands ahead of what it sets off.
 */
using Newtonsoft.Json.Linq;
using Purrloom.Device.Ads;

namespace Purrloom.Device.Local.Ads;

public sealed partial class LocalAdPlugin
{
    private readonly Dictionary<long, AdClient> _clients = [];

    public bool Platform_CreateClient(long handle, int platform, int adFormat, INativeAdCallback callback)
    {
        // The cast lets any number through, so IsDefined is what turns away a format that AdKind
        // does not have.
        var created = Enum.IsDefined((AdKind)adFormat) && !Script.ForNetwork(platform).RefuseClients;
        Note(nameof(Platform_CreateClient), args: new { handle, platform, adFormat, created });
        if (created)
            _clients[handle] = new AdClient(handle, platform, (AdKind)adFormat, callback);

        return created;
    }

    public void Client_SetExtraParameter(long handle, string unitId, string key, string? value)
    {
        Note(nameof(Client_SetExtraParameter), unitId, new { handle, key, value });
        // The slot is made here if the unit has none yet, so extras set before the first load are
        // kept.
        Slot(handle, unitId)?.Extras[key] = value;
    }

    public bool Client_IsReady(long handle, string unitId)
    {
        // Asked as each ad loads, the first in the home screen's first frames. Turning an object into its line the
        // first time looks the object's kind over, which would lengthen such a frame; this line is built as is.
        var ready = Slot(handle, unitId) is { IsReady: true };
        Note(nameof(Client_IsReady), unitId, new JObject { [nameof(handle)] = handle, [nameof(ready)] = ready });
        return ready;
    }

    public void Client_Load(long handle, string unitId, int width, int height, int adPosition)
    {
        Note(nameof(Client_Load), unitId, new { handle, width, height, adPosition });
        // The place is set before Load, so that a banner has it when its loading starts. For a
        // fullscreen slot the cast gives null: the size and position are dropped, and the load
        // goes ahead.
        var slot = Slot(handle, unitId);
        (slot as BannerSlot)?.Place = new BannerPlace(width, height, adPosition);
        slot?.Load();
    }

    public void Client_Load(long handle, string unitId)
    {
        Note(nameof(Client_Load), unitId, new { handle });
        Slot(handle, unitId)?.Load();
    }

    public void Client_Show(long handle, string unitId)
    {
        Note(nameof(Client_Show), unitId, new { handle });
        Slot(handle, unitId)?.Show();
    }

    public void Client_Hide(long handle, string unitId)
    {
        Note(nameof(Client_Hide), unitId, new { handle });
        Slot(handle, unitId)?.Hide();
    }

    public void Client_Destroy(long handle, string unitId)
    {
        Note(nameof(Client_Destroy), unitId, new { handle });
        // Does not go through Slot, which would make a slot only to destroy it. The entry is gone
        // before Destroy runs, so a later call for this unit starts with a new slot, without the
        // old extras.
        if (_clients.TryGetValue(handle, out var client) && client.Slots.Remove(unitId, out var slot))
            slot.Destroy();
    }

    public void Client_NotifyWinOrLoss(long handle, string unitId, bool win) =>
        Note(nameof(Client_NotifyWinOrLoss), unitId, new { handle, win });

    public void Client_SetInterceptAdCreativeRequest(long handle, string unitId, bool isIntercept)
    {
        Note(nameof(Client_SetInterceptAdCreativeRequest), unitId, new { handle, isIntercept });
        Slot(handle, unitId)?.IsIntercepted = isIntercept;
    }

    public bool Client_IsInterceptAdCreativeRequest(long handle, string unitId)
    {
        var isIntercept = Slot(handle, unitId) is { IsIntercepted: true };
        Note(nameof(Client_IsInterceptAdCreativeRequest), unitId, new { handle, isIntercept });
        return isIntercept;
    }

    public void Client_NotifyLoadAdCreativeOrNot(long handle, string unitId, bool isLoad)
    {
        Note(nameof(Client_NotifyLoadAdCreativeOrNot), unitId, new { handle, isLoad });
        Slot(handle, unitId)?.ReleaseBid(isLoad);
    }

    /// <summary>What the plug-in keeps for one unit of one client; null for a handle it does not know.</summary>
    private AdSlot? Slot(long handle, string unitId)
    {
        if (!_clients.TryGetValue(handle, out var client))
            return null;

        // Made at the first lookup and kept until Client_Destroy. The class follows the kind given
        // when the client was created, and two clients that name the same unit get separate slots.
        if (!client.Slots.TryGetValue(unitId, out var slot))
        {
            client.Slots[unitId] = slot = client.Kind == AdKind.Banner
                ? new BannerSlot(this, client, unitId)
                : new FullScreenSlot(this, client, unitId);
        }

        return slot;
    }
}
