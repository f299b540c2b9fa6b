/*
 * Guards that throw NullReferenceException with the caller's message, and whose NotNull attributes
 * let the compiler treat the value as non-null afterwards.
 */
using System.Diagnostics.CodeAnalysis;

namespace NimbraMediation.Core.Utils;

internal static class Preconditions
{
    public static void CheckNotNull([NotNull] object? reference, string errorMessage)
    {
        if (reference is null)
            throw new NullReferenceException(errorMessage);
    }

    public static void CheckNotNullNotEmpty([NotNull] string? reference, string errorMessage)
    {
        if (string.IsNullOrEmpty(reference))
            throw new NullReferenceException(errorMessage);
    }
}
