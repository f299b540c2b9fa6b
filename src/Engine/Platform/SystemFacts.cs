using System.Runtime.InteropServices;

namespace Purrloom.Engine;

/// <summary>The graphics device and monitor behind a window.</summary>
public sealed record DisplayFacts(string Renderer, string Vendor, string Api, int Width, int Height, float RefreshRate);

/// <summary>Facts about the machine. None of them identifies its owner.</summary>
public static class SystemFacts
{
    private const string DeviceIdKey = "engine.device_id";

    private static readonly Lock Gate = new();

    public static string OperatingSystem => RuntimeInformation.OSDescription;

    public static string DeviceModel => $"Desktop {RuntimeInformation.OSArchitecture}";

    public static string ProcessorType => RuntimeInformation.ProcessArchitecture.ToString();

    public static int ProcessorCount => Environment.ProcessorCount;

    public static int MemoryMegabytes => (int)(GC.GetGCMemoryInfo().TotalAvailableMemoryBytes >> 20);

    /// <summary>None when there is no window.</summary>
    [ProcessWide("The monitor's, told by the window when it opens")]
    public static DisplayFacts? Display { get; set; }

    /// <summary>Thirty-two hexadecimal digits, drawn at random for each data folder.</summary>
    public static string DeviceId
    {
        get
        {
            lock (Gate)
            {
                if (Preferences.GetString(DeviceIdKey).Length == 0)
                    Preferences.SetString(DeviceIdKey, Chance.NewGuid().ToString("N"));
                return Preferences.GetString(DeviceIdKey);
            }
        }
    }
}
