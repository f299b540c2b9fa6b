using Purrloom.Engine;

namespace Purrloom.Game.Art;

internal static class Idle
{
    /// <summary>Gives an object a clip that goes round for as long as it is active, and answers it to be given its tracks.</summary>
    public static Clip Idling(this SceneObject element, float seconds, string name = "Idle") =>
        element.Add(new Animator { DefaultClip = name }).Clip(name, seconds).Looping();
}
