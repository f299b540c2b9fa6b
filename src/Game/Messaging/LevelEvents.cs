/*
 * Declares the payload types that travel over MessageCenter to and from the running level. The bus
 * picks listeners by the payload's exact type, so a request without data is just an empty class. A
 * sender calls Create and dispatches the result; the payload is then cleared and offered back to
 * the pool.
 */
namespace Purrloom.Game.Messaging;

/// <summary>Requests to the running level, and its notice that the picture is on screen.</summary>
internal static class LevelEvents
{
    public sealed class FindOneCatForDebug : BaseEvent<FindOneCatForDebug>;

    public sealed class WinForDebug : BaseEvent<WinForDebug>;

    public sealed class JumpLevelDebug : BaseEvent<JumpLevelDebug>
    {
        /// <summary>How many levels to pass.</summary>
        public int jumpCount;

        /// <summary>
        /// The inherited Create() may hand back a recycled object, so the count is set on each
        /// call.
        /// </summary>
        public static JumpLevelDebug Create(int count)
        {
            var payload = Create();
            payload.jumpCount = count;
            return payload;
        }

        /// <summary>
        /// ClassPoolManager.Push calls this once the listeners have returned, so a listener that
        /// needs the count later must copy it.
        /// </summary>
        public override void Clear() => jumpCount = 0;
    }

    public sealed class EnterLevelEvent : BaseEvent<EnterLevelEvent>
    {
        public string levelUniqueId = "";

        public static EnterLevelEvent Create(string uniqueId)
        {
            var payload = Create();
            payload.levelUniqueId = uniqueId;
            return payload;
        }

        public override void Clear() => levelUniqueId = "";
    }

    public sealed class EnterPreLevelEvent : BaseEvent<EnterPreLevelEvent>;

    public sealed class EnterNextLevelEvent : BaseEvent<EnterNextLevelEvent>;

    public sealed class EnterHomeEvent : BaseEvent<EnterHomeEvent>;

    public sealed class RestartEvent : BaseEvent<RestartEvent>;

    public sealed class ReviveEvent : BaseEvent<ReviveEvent>;

    public sealed class RefreshMagnifierCount : BaseEvent<RefreshMagnifierCount>;

    /// <summary>Sent by the level once its picture is loaded and shown.</summary>
    public sealed class LoadLevelCompleteEvent : BaseEvent<LoadLevelCompleteEvent>;
}
