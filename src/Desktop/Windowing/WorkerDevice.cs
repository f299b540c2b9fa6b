namespace Purrloom.Desktop;

/// <summary>
/// A second GL context on a thread of its own, drawing into an offscreen buffer of the window's size and kind on a
/// connection to the X server of its own (<see cref="WorkerConnection"/>). It shares nothing with the window's context
/// but the driver's cache on disk of the programs that it compiles, so what it draws first is compiled there, off the
/// main thread, and the window's context finds it compiled. What it draws in, and how, is <see cref="WorkerDeviceWays"/>.
/// </summary>
/// <remarks>
/// Of the same kind, for what the driver compiles for a draw depends on the formats of the buffers drawn into. Nothing
/// of SDL runs on its thread, whose GL calls are all found through GLX; so there is a worker only where the window is
/// drawn through GLX on X11.
/// </remarks>
internal sealed class WorkerDevice : IWorkerDevice, IDisposable
{
    /// <summary>Mesa's settings that turn its cache off, and the older name of the first.</summary>
    private const string NoCache = "MESA_SHADER_CACHE_DISABLE", OlderNoCache = "MESA_GLSL_CACHE_DISABLE";

    private readonly WorkerThread _thread;

    private WorkerDevice(WindowVisual visual, Viewport view) => _thread = new WorkerThread(
        "Worker device", (CancellationToken closing, out string? failure) => WorkerDeviceWays.SetUp(visual, view, closing, out failure));

    /// <summary>
    /// Opens one beside a window of this size, like the window's context, which is current on this thread; or none,
    /// where it is not <paramref name="wanted"/> or could not help. Either way, the log says which.
    /// </summary>
    public static WorkerDevice? Open(bool wanted, Viewport view)
    {
        var off = !wanted ? "the settings turn it off" : WhyTheDriverKeepsNoCache();
        if (off is null && WorkerConnection.Describe() is { } visual)
            return new WorkerDevice(visual, view);

        EngineLog.Info($"Drawing ahead is off: {off ?? "the window is not drawn through GLX on X11"}.");
        return null;
    }

    /// <inheritdoc cref="WorkerThread.HasStopped"/>
    public bool HasStopped => _thread.HasStopped;

    /// <inheritdoc cref="WorkerThread.IsLeftRunning"/>
    public bool IsLeftRunning => _thread.IsLeftRunning;

    /// <inheritdoc cref="WorkerThread.IsAnyLeftRunning"/>
    public static bool IsAnyLeftRunning => WorkerThread.IsAnyLeftRunning;

    public Task Draw(AheadDrawing drawing, CancellationToken dropped) => _thread.Draw(drawing, dropped);

    /// <inheritdoc cref="WorkerThread.StopDrawing"/>
    public void StopDrawing() => _thread.StopDrawing();

    /// <inheritdoc cref="WorkerThread.Dispose"/>
    public void Dispose() => _thread.Dispose();

    /// <summary>Why the driver keeps no cache of what it compiles, as its settings in the environment say; or none.</summary>
    private static string? WhyTheDriverKeepsNoCache()
    {
        // Mesa reads the older name only where the newer is unset, and takes these words, in any case, for yes.
        string[] yes = ["1", "y", "yes", "t", "true"];
        var variable = Environment.GetEnvironmentVariable(NoCache) is null ? OlderNoCache : NoCache;
        return Environment.GetEnvironmentVariable(variable) is { } value && yes.Contains(value, StringComparer.OrdinalIgnoreCase)
            ? $"{variable} turns the driver's cache off"
            : null;
    }
}
