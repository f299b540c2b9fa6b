/*
 * Carries a dialog's type in two payload classes, one for opening and one for closing, which
 * differ in class alone so that listeners can be registered for either.
 */
namespace Purrloom.Game.Messaging;

/// <summary>The dialog manager's notices.</summary>
internal static class UIEvents
{
    /// <summary>A dialog has opened.</summary>
    public sealed class UIOpenEvent : BaseEvent<UIOpenEvent>
    {
        public Type? type;

        public static UIOpenEvent Create(Type t)
        {
            var payload = Create();
            payload.type = t;
            return payload;
        }

        /// <summary>
        /// Undoes what Create(Type) sets, so a cleared payload names no dialog.
        /// </summary>
        public override void Clear() => type = null;
    }

    /// <summary>A dialog has finished closing.</summary>
    public sealed class UICloseEvent : BaseEvent<UICloseEvent>
    {
        public Type? type;

        public static UICloseEvent Create(Type t)
        {
            var payload = Create();
            payload.type = t;
            return payload;
        }

        public override void Clear() => type = null;
    }
}
