namespace NimbraMediation.Api.Loader.Utils;

/// <summary>Lets the game stop waiting for an ad.</summary>
public interface ICancelToken
{
    void Cancel();

    bool IsCancelled();
}
