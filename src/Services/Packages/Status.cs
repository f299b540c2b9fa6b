namespace Vuvizivavu.GameServices;

/// <summary>How far a package or a service has come with its start.</summary>
public enum Status
{
    Idle,
    Initializing,
    Initialized,
    InitializeFailed,
}

/// <summary>How the start of a package ended.</summary>
public enum InitResult
{
    Success,
    Failure,
}

internal static class StatusLines
{
    /// <summary>The line that announces a change to <paramref name="status"/>, or refuses it.</summary>
    public static (string Text, LogLevel Level) For(Status status) => status switch
    {
        Status.Idle => ("The Idle state is not allowed to be set externally.", LogLevel.Warn),
        Status.Initializing => ("Initializing....", LogLevel.Info),
        Status.Initialized => ("Initialize success.", LogLevel.Info),
        Status.InitializeFailed => ("Initialize failed.", LogLevel.Error),
        _ => throw new ArgumentOutOfRangeException(nameof(status), status, null),
    };
}
