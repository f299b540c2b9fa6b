using Purrloom.Engine;
using Vuvizivavu.Initializer;

namespace Purrloom.Analytics.Rules;

/// <summary>Sends, at each frame, what the rules could not send within the bounds of the frames before.</summary>
internal sealed class HeldShots : SingletonComponent<HeldShots>
{
    protected override void OnUpdate() => EngineLog.Guard(() => Cascade.Handle(DerivedEvents.SendHeld));
}
