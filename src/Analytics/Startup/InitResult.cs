using ContainerResult = Vuvizivavu.GameServices.InitResult;

namespace Kalder.Core;

/// <summary>The framework's own form of a start-up result. There are two instances, compared by identity.</summary>
public sealed class InitResult
{
    public static readonly InitResult Success = new();
    public static readonly InitResult Failure = new();

    private InitResult()
    {
    }

    public static implicit operator InitResult(ContainerResult result) =>
        result == ContainerResult.Success ? Success : Failure;

    public static implicit operator ContainerResult(InitResult? result) =>
        ReferenceEquals(result, Success) ? ContainerResult.Success : ContainerResult.Failure;
}
