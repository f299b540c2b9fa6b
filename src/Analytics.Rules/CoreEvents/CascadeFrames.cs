using Purrloom.Engine;
using Vuvizivavu.Initializer;

namespace Kalder.Extension.CoreEvent;

/// <summary>Takes up, at each frame, what the core-event rules set off beyond the bound of the frames before.</summary>
internal sealed class CascadeFrames : SingletonComponent<CascadeFrames>
{
    public Action? Resume { get; set; }

    protected override void OnUpdate() => EngineLog.Guard(Resume);
}
