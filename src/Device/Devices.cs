using System.Collections.Concurrent;

namespace Purrloom.Device;

/// <summary>Where the libraries find the Java classes, native libraries and vendor SDKs, by their contracts.</summary>
public static class Devices
{
    private static readonly ConcurrentDictionary<Type, object> Provided = new();

    public static AppSettings Settings { get; private set; } = new();

    /// <exception cref="InvalidOperationException">Nothing provides the contract.</exception>
    public static T Get<T>()
        where T : class =>
        Find<T>() ?? throw new InvalidOperationException($"This device provides no {typeof(T).Name}.");

    public static T? Find<T>()
        where T : class => (T?)Provided.GetValueOrDefault(typeof(T));

    /// <summary>Replaces whatever provided the contract before.</summary>
    public static void Provide<T>(T implementation)
        where T : class => Provided[typeof(T)] = implementation;

    /// <summary>Begins a run with these settings and nothing provided.</summary>
    public static void Reset(AppSettings settings)
    {
        Provided.Clear();
        Settings = settings;
    }
}
