using Purrloom.Engine;
using Vuvizivavu.Initializer;

namespace Purrloom.Analytics.Rules;

/// <summary>Sends, at each frame, what the rules could not send within the bounds of the frames before.</summary>
internal sealed class HeldShots : SingletonComponent<HeldShots>
{
    // Most frames hold nothing, and pass by without a handler's frame around them.
    protected override void OnUpdate()
    {
        if (DerivedEvents.HasHeld)
            EngineLog.Guard(() => Cascade.Handle(DerivedEvents.SendHeld));
    }
}
