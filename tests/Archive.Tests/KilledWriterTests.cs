/*
 * Starts a separate writer process from this test assembly, has it killed six times over one data
 * folder, and expects the inspection after each kill to find no faults.
 */
using System.Diagnostics;

namespace Purrloom.Archive.Tests;

public sealed class KilledWriterTests
{
    [Fact]
    public void Every_write_reported_complete_survives_a_kill()
    {
        using var data = new TempFolder();
        var dotnet = Environment.GetEnvironmentVariable("DOTNET_HOST_PATH") ?? "dotnet";
        var writer = new ProcessStartInfo(dotnet, [typeof(KilledWriterTests).Assembly.Location, data.Path]);

        for (var kill = 0; kill < 6; kill++)
            Assert.Empty(DoomedWriter.KillAndInspect(writer, data).Faults);
    }
}
