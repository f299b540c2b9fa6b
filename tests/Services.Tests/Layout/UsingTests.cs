using System.Text.RegularExpressions;
using Purrloom.Support.Piloting;

namespace Purrloom.Services.Tests.Layout;

/// <summary>
/// Keeps what a whole project sees in one place: the <c>Using</c> items of its project file, never a global using in a
/// source file, where nobody looks for it.
/// </summary>
public sealed partial class UsingTests
{
    [Fact]
    public void A_project_names_its_global_usings_in_its_project_file_and_no_source_file_does()
    {
        var faults = new List<string>();
        foreach (var top in new[] { "src", "tools", "tests", "bench" })
        {
            var folder = Path.Combine(Programs.Repository, top);
            foreach (var path in Directory.EnumerateFiles(folder, "*.cs", SearchOption.AllDirectories))
            {
                var file = Path.GetRelativePath(Programs.Repository, path).Replace('\\', '/');
                if (file.Split('/') is var parts && (parts.Contains("obj") || parts.Contains("bin")))
                    continue;

                faults.AddRange(GlobalUsing().Matches(File.ReadAllText(path)).Select(m => $"{file}: {m.Value.Trim()}"));
            }
        }

        Assert.True(faults.Count == 0, string.Join("\n", faults));
    }

    [GeneratedRegex(@"^[ \t]*global[ \t]+using\b.*$", RegexOptions.Multiline)]
    private static partial Regex GlobalUsing();
}
