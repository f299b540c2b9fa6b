namespace Purrloom.Engine;

/// <summary>
/// Marks a static that rightly outlives a host: a cache of what cannot change within the process, a table of constants,
/// or a hook that the composition sets once. On a class, it says so of every static that holds one of its objects. Any
/// other static that can change has to be put back by a reset, so that
/// each test begins as a new process would.
/// </summary>
[AttributeUsage(AttributeTargets.Field | AttributeTargets.Property | AttributeTargets.Class, Inherited = false)]
public sealed class ProcessWideAttribute(string reason) : Attribute
{
    /// <summary>Why the value may be shared by every host of the process.</summary>
    public string Reason { get; } = reason;
}
