/*
 * Compares where source files lie with the namespaces they declare, and words each fault so that
 * it tells how to mend it. For projects under src, Tables reads the document's rows, SourceFiles
 * scans the project, and Faults compares the two in both directions, with Mend writing the row as
 * it should be. Faults takes plain data, so one test can check its messages on an invented
 * project. Test projects need no table: their expected namespace follows from the root namespace
 * and the folder.
 */
using System.Text.RegularExpressions;
using Purrloom.Support.Piloting;

namespace Purrloom.Services.Tests.Layout;

/// <summary>
/// Keeps a type findable from its namespace: the files of every project under src against the tables in
/// docs/architecture.md, and the test projects' files against their folders.
/// </summary>
public sealed partial class NamespaceTests
{
    /// <summary>
    /// Relative to the repository, and quoted in the messages too, so the invented example below
    /// expects this same path.
    /// </summary>
    private const string Document = "docs/architecture.md";

    /// <summary>Every project under src, so that a new one comes with its table.</summary>
    public static TheoryData<string> Projects()
    {
        var projects = new TheoryData<string>();
        var src = Path.Combine(Programs.Repository, "src");
        foreach (var folder in Directory.EnumerateDirectories(src).Order(StringComparer.Ordinal))
        {
            // A folder counts as a project only if it holds a csproj of its own name.
            if (File.Exists(Path.Combine(folder, Path.GetFileName(folder) + ".csproj")))
                projects.Add(Path.GetFileName(folder));
        }

        return projects;
    }

    [Theory]
    [MemberData(nameof(Projects))]
    public void A_project_keeps_each_namespace_in_the_folders_that_the_architecture_lists(string library)
    {
        var tables = Tables();
        // A project without a table fails here with directions for adding one, before anything is
        // compared.
        Assert.True(
            tables.TryGetValue(library, out var listed),
            $"{Document} has no table for {library}: add \"### {library}\" under \"## Namespaces\", a row for each namespace");

        var project = Path.Combine(Programs.Repository, "src", library);
        var faults = Faults(library, listed, SourceFiles(project), IsExecutable(project));

        Assert.True(faults.Count == 0, string.Join("\n", faults));
    }

    [Fact]
    public void A_fault_names_the_row_of_the_document_that_mends_it()
    {
        // The first two files agree with the table. The third lies in an unlisted folder, the
        // fourth in a listed folder under a namespace without a row, and nothing at all lies in
        // Old.
        var listed = new Dictionary<string, HashSet<string>>
        {
            ["Game.Screens"] = ["Screens/Home", "Screens/Win"],
            ["Game.Old"] = ["Old"],
        };
        (string, string, string?)[] files =
        [
            ("Screens/Home/MainUI.cs", "Screens/Home", "Game.Screens"),
            ("Screens/Win/WinUI.cs", "Screens/Win", "Game.Screens"),
            ("Screens/Gallery/GalleryUI.cs", "Screens/Gallery", "Game.Screens"),
            ("Screens/Win/Album.cs", "Screens/Win", "Game.Album"),
        ];

        // The order counts: faults of files come first, in the order of the files, then those of
        // rows that no file bears out.
        Assert.Equal(
            [
                "Game/Screens/Gallery is in no row of the table. In docs/architecture.md, under \"### Game\", make the row of "
                    + "Game.Screens read: | `Game.Screens` | `Screens/Gallery`, `Screens/Home`, `Screens/Win` |",
                "Game/Screens/Win/Album.cs is in Game.Album, which the table doesn't list for Screens/Win. In "
                    + "docs/architecture.md, under \"### Game\", add the row: | `Game.Album` | `Screens/Win` |",
                "the table puts Game.Old in Game/Old, which holds no file of it. In docs/architecture.md, under \"### Game\", "
                    + "take the row of Game.Old away",
            ],
            Faults("Game", listed, files, isExecutable: false));
    }

    [Fact]
    public void A_test_file_is_in_its_projects_namespace_and_then_its_folders()
    {
        var faults = new List<string>();
        foreach (var project in Directory.EnumerateDirectories(Path.Combine(Programs.Repository, "tests")))
        {
            var name = Path.GetFileName(project);
            var csproj = Path.Combine(project, name + ".csproj");
            // Folders without a csproj of their own name are passed over.
            if (!File.Exists(csproj))
                continue;

            // A RootNamespace in the csproj wins over the name made from the folder.
            var root = RootNamespace().Match(File.ReadAllText(csproj)) is { Success: true } set
                ? set.Groups[1].Value
                : $"Purrloom.{name}";

            // A top-level program declares no namespace, and has nothing to find.
            foreach (var (file, folder, ns) in SourceFiles(project).Where(f => f.Namespace is not null))
            {
                // Without a RootNamespace, a file in tests/Services.Tests/Layout belongs in
                // Purrloom.Services.Tests.Layout, and one beside the csproj in
                // Purrloom.Services.Tests.
                var expected = folder == "." ? root : $"{root}.{folder.Replace('/', '.')}";
                if (ns != expected)
                    faults.Add($"tests/{name}/{file} is in {ns}, not {expected}");
            }
        }

        Assert.True(faults.Count == 0, string.Join("\n", faults));
    }

    /// <summary>What is wrong between a project's files and its table, each with the change to the table that mends it.</summary>
    private static List<string> Faults(
        string library,
        Dictionary<string, HashSet<string>> listed,
        IEnumerable<(string File, string Folder, string? Namespace)> files,
        bool isExecutable)
    {
        var faults = new List<string>();
        // The pairs that some file bears out; a listed pair missing from here at the end is stale.
        var seen = new HashSet<(string Namespace, string Folder)>();
        // The folders of all rows together, which tells an unknown folder from a known one that
        // holds the wrong namespace.
        var folders = listed.Values.SelectMany(f => f).ToHashSet();
        foreach (var (file, folder, ns) in files)
        {
            // An executable's top-level program declares no namespace, and has nothing to find.
            if (ns is null && file == "Program.cs" && isExecutable)
                continue;

            // No change to the table could cure this, so the fault comes without a mend.
            if (ns is null)
            {
                faults.Add($"{library}/{file} declares no namespace");
                continue;
            }

            // The folder is tried first, so the second message is used only for a folder that some
            // row lists. A namespace without a row counts as having no folders and so ends there
            // as well.
            var fault = !folders.Contains(folder) ? $"{library}/{folder} is in no row of the table"
                : !listed.GetValueOrDefault(ns, []).Contains(folder)
                    ? $"{library}/{file} is in {ns}, which the table doesn't list for {folder}"
                : null;
            // Only a correct pair is marked as seen; a misplaced file can't keep a stale row
            // alive.
            if (fault is null)
                seen.Add((ns, folder));
            else
                faults.Add($"{fault}. {Mend(library, listed, ns, add: folder)}");
        }

        // The other direction: each folder that a row lists must hold a file of that row's
        // namespace.
        foreach (var (ns, homes) in listed)
        {
            foreach (var folder in homes.Where(f => !seen.Contains((ns, f))))
            {
                var mend = Mend(library, listed, ns, remove: folder);
                faults.Add($"the table puts {ns} in {library}/{folder}, which holds no file of it. {mend}");
            }
        }

        // Several files of one namespace in the same unlisted folder give the same message, which
        // is kept once.
        return [.. faults.Distinct()];
    }

    /// <summary>How the row of the namespace in the library's table should read once the folder is added or removed.</summary>
    private static string Mend(
        string library, Dictionary<string, HashSet<string>> listed, string ns, string? add = null, string? remove = null)
    {
        // A sorted copy, so the caller's table stays as it was and the suggested row has the same
        // order on every run. Adding Screens/Gallery to Home and Win puts it first.
        var homes = new SortedSet<string>(listed.GetValueOrDefault(ns, []), StringComparer.Ordinal);
        if (add is not null)
            homes.Add(add);
        if (remove is not null)
            homes.Remove(remove);

        var where = $"In {Document}, under \"### {library}\",";
        var row = $"| `{ns}` | {string.Join(", ", homes.Select(home => $"`{home}`"))} |";
        // A row left without folders is to go, a listed namespace gets its whole row rewritten,
        // and an unknown one gets a new row.
        return homes.Count == 0 ? $"{where} take the row of {ns} away"
            : listed.ContainsKey(ns) ? $"{where} make the row of {ns} read: {row}"
            : $"{where} add the row: {row}";
    }

    /// <summary>
    /// Looks for the exact element text, so the csproj must spell it without spaces or attributes.
    /// </summary>
    private static bool IsExecutable(string project) =>
        File.ReadAllText(Path.Combine(project, Path.GetFileName(project) + ".csproj")).Contains("<OutputType>Exe</OutputType>");

    /// <summary>For each project of the Namespaces section: each namespace, and the folders that hold it.</summary>
    private static Dictionary<string, Dictionary<string, HashSet<string>>> Tables()
    {
        var tables = new Dictionary<string, Dictionary<string, HashSet<string>>>();
        // The table being filled. It stays null until the first project heading, so rows before
        // that are ignored.
        Dictionary<string, HashSet<string>>? table = null;
        var inSection = false;
        foreach (var line in File.ReadLines(Path.Combine(Programs.Repository, Document)))
        {
            // A "### " heading doesn't pass this test, since its third character is no space. Any
            // other "## " heading closes the section.
            if (line.StartsWith("## ", StringComparison.Ordinal))
                inSection = line == "## Namespaces";
            else if (inSection && line.StartsWith("### ", StringComparison.Ordinal))
                tables[line[4..].Trim()] = table = [];
            else if (inSection && table is not null && Row().Match(line) is { Success: true } row)
                table[row.Groups[1].Value] = [.. Quoted().Matches(row.Groups[2].Value).Select(m => m.Groups[1].Value)];
        }

        return tables;
    }

    /// <summary>Each C# file of a project: its path and folder inside the project (the project's own is "."), and its namespace.</summary>
    private static IEnumerable<(string File, string Folder, string? Namespace)> SourceFiles(string project)
    {
        foreach (var path in Directory.EnumerateFiles(project, "*.cs", SearchOption.AllDirectories))
        {
            var file = Path.GetRelativePath(project, path).Replace('\\', '/');
            // The pattern always matches and only names the parts. Build output under obj or bin
            // is skipped at any depth, since generated sources would count as the project's own.
            if (file.Split('/') is var parts && (parts.Contains("obj") || parts.Contains("bin")))
                continue;

            // A file beside the csproj has an empty directory name, which becomes ".". Separators
            // are replaced again because GetDirectoryName brings backslashes back on Windows.
            var folder = Path.GetDirectoryName(file) is { Length: > 0 } dir ? dir.Replace('\\', '/') : ".";
            var ns = Namespace().Match(File.ReadAllText(path));
            // Only the first namespace declared in a file is taken.
            yield return (file, folder, ns.Success ? ns.Groups[1].Value : null);
        }
    }

    /// <summary>
    /// Multiline lets the match begin at any line, but only at its very start, so an indented or
    /// commented declaration doesn't count. Both the form with a semicolon and the one with braces
    /// match.
    /// </summary>
    [GeneratedRegex(@"^namespace\s+([\w.]+)", RegexOptions.Multiline)]
    private static partial Regex Namespace();

    [GeneratedRegex(@"<RootNamespace>([\w.]+)</RootNamespace>")]
    private static partial Regex RootNamespace();

    /// <summary>
    /// The first cell must be a name in backticks, which leaves out the table's heading and its
    /// dashes. "| `Game.Old` | `Old` |" gives Game.Old and the rest of the row, from which Quoted
    /// then takes Old.
    /// </summary>
    [GeneratedRegex(@"^\|\s*`([^`]+)`\s*\|(.*)\|\s*$")]
    private static partial Regex Row();

    /// <summary>
    /// Takes each folder between backticks, whatever separates them.
    /// </summary>
    [GeneratedRegex("`([^`]+)`")]
    private static partial Regex Quoted();
}
