using System.Runtime.Serialization;

namespace Purrloom.Archive.Tests;

[DataContract]
public sealed class Basket
{
    [DataMember]
    public string Name = "";

    [DataMember]
    public List<int> Cats = [];
}

/// <summary>Keeps every worker off a file until it is disposed, so a test can act while a write waits.</summary>
internal sealed class HeldFile : IDisposable
{
    private readonly TaskCompletionSource _released = new();

#pragma warning disable RS0030 // Holding the worker is the point: the file's turn waits until the test lets it go.
    public HeldFile(string path) => FileTurns.For(path).OnWorker(() => _released.Task.Wait(TimeSpan.FromSeconds(30)));
#pragma warning restore RS0030

    public void Dispose() => _released.TrySetResult();
}

/// <summary>
/// Makes a file fail every read, as a wrong owner or a failing disk would, by holding it open for itself alone. Its
/// bytes stay whole, and it can still be renamed.
/// </summary>
internal sealed class UnreadableFile(string path) : IDisposable
{
    private readonly FileStream _holder = new(path, FileMode.Open, FileAccess.ReadWrite, FileShare.None);

    public void Dispose() => _holder.Dispose();
}

internal static class Workers
{
    /// <summary>Waits for the work on a file without serving the main thread, as a blocking load would.</summary>
    public static void FinishWith(string path) => FileTurns.For(path).Here(() => { });

    /// <summary>What <paramref name="action"/> throws on a thread that is not the main thread.</summary>
    public static Exception? FailureOf(Action action)
    {
        Exception? failure = null;
        var thread = new Thread(() => failure = Record.Exception(action));
        thread.Start();
        thread.Join();
        return failure;
    }
}
