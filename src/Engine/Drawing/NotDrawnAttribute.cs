namespace Purrloom.Engine;

/// <summary>
/// Marks a property or field of a graphic that can be set and changes nothing that the graphic draws, or changes it
/// by another road that the stage sees, such as a place or a size. Every other one has to store its value with
/// <c>SetDrawn</c>, or call <see cref="Stage.Invalidate"/>, or the window goes on showing the old picture.
/// </summary>
[AttributeUsage(AttributeTargets.Property | AttributeTargets.Field, Inherited = false)]
public sealed class NotDrawnAttribute(string reason) : Attribute
{
    /// <summary>Why setting it needs no drawing.</summary>
    public string Reason { get; } = reason;
}
