using System.Reflection;
using Purrloom.Content.Levels;
using Purrloom.Content.Pack;
using Purrloom.Engine.Levels;

namespace Purrloom.Content.Tests;

/// <summary>The package that the build wrote, read as the game reads it.</summary>
internal static class Shipped
{
    public static string Package { get; } = typeof(Shipped).Assembly.GetCustomAttributes<AssemblyMetadataAttribute>()
        .Single(metadata => metadata.Key == "Package").Value!;

    public static string Archives { get; } = Path.Combine(Package, "ab", "Android");

    public static string Configuration { get; } = Path.Combine(Package, "Res", "Android");

    public static IReadOnlyList<PackedLevel> Levels { get; } =
    [
        .. LevelPlan.All.Select(plan =>
            new PackedLevel(plan, File.ReadAllBytes(Directory.GetFiles(Archives, plan.Picture + "_*").Single()))),
    ];

    /// <summary>Each picture's cats, in the order of their indexes in the game.</summary>
    public static IReadOnlyDictionary<string, CatPicture[]> Cats { get; } = Levels.AsParallel()
        .ToDictionary(level => level.Plan.Picture, level => LevelFormat.Read(level.Bytes).Cats.Reverse().ToArray());

    /// <summary>The rows of a table of the shipped version, without its header.</summary>
    public static string[][] Table(string name) =>
    [
        .. File.ReadAllLines(Path.Combine(Configuration, $"v{Release.Current.Version}", name)).Skip(1).Select(row => row.Split(',')),
    ];

    /// <summary>The levels of a group in playing order, with the cats that each leaves in play.</summary>
    public static List<(string Picture, CatPicture[] Cats)> Course(int group)
    {
        var levels = Table("levelconfig.csv").ToDictionary(row => row[0]);
        return
        [
            .. from chapter in Table($"chapter_config_{group}.csv")
               from id in chapter[2].Split('$')
               let picture = levels[id][1]
               let hidden = levels[id][2].Split('_')
               select (picture, Cats[picture].Where((_, index) => !hidden.Contains($"{index}")).ToArray()),
        ];
    }
}
