using static System.FormattableString;

namespace NimbraMediation.Core.Trace;

/// <summary>Why an ad operation failed. The ad flow reports failures as these values and never throws them.</summary>
internal interface IAdErrorClient
{
    int GetCode();

    string? GetMessage();
}

internal readonly struct SimpleErrorClient(int errorCode, string? message) : IAdErrorClient
{
    public static readonly SimpleErrorClient DestroyedErrorClient = new(-1, "destroyed");
    public static readonly SimpleErrorClient AdClientCreateFailureErrorClient = new(-1, "ad client create failure");

    public SimpleErrorClient(MediationError error) : this((int)error, error.ToString())
    {
    }

    public int GetCode() => errorCode;

    public string? GetMessage() => message;

    public override string ToString() => Invariant($"{errorCode}:<{message}>");
}

/// <summary>Says, by its type alone, that a rewarded ad was shown but its reward was not earned.</summary>
internal readonly struct ShowNotRewardedErrorClient(int errorCode, string? message) : IAdErrorClient
{
    private readonly SimpleErrorClient _error = new(errorCode, message);

    public ShowNotRewardedErrorClient(MediationError error) : this((int)error, error.ToString())
    {
    }

    public int GetCode() => _error.GetCode();

    public string? GetMessage() => _error.GetMessage();

    public override string ToString() => _error.ToString();
}
