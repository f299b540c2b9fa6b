namespace Purrloom.Engine;

/// <summary>The ways in which a rehearsal draws what it rehearses.</summary>
[Flags]
public enum RehearsalWays
{
    /// <summary>Where it stands.</summary>
    Standing = 1,

    /// <summary>Faded and smaller, as in the first frame of an entrance.</summary>
    Entering = 2,

    /// <summary>So again, as what keeps changing size is drawn in the frames after that.</summary>
    Growing = 4,

    /// <summary>Where it stands, clipped to a part of the window.</summary>
    Clipped = 8,

    All = Standing | Entering | Growing | Clipped,
}
