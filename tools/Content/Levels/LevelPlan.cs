using System.Globalization;
using Purrloom.Content.Places;

namespace Purrloom.Content.Levels;

/// <summary>A row of content/tables/levels.csv: which picture a level shows, and how hard it is.</summary>
/// <param name="Layout">Which of its place's layouts it uses, from 1.</param>
/// <param name="Cats">How many cats everyone looks for, the secret ones included.</param>
/// <param name="ExtraCats">Well-hidden cats that only the harder level group looks for.</param>
/// <param name="Shyness">The part of the cats that should be partly behind something.</param>
internal sealed record LevelPlan(
    string Id, string Place, int Layout, int Cats, int ExtraCats, int SecretCats, float CatSize, float Shyness, int Seed)
{
    public static IReadOnlyList<LevelPlan> All { get; } =
        [.. Tables.Read("levels.csv").Split('\n').Skip(1).Select(row => Parse(row.Split(',')))];

    public string Picture => $"{Place}_{Layout}";

    public int AllCats => Cats + ExtraCats;

    public bool IsTutorial => Id == All[0].Id;

    public Scene Compose()
    {
        // Props write numbers into path data.
        CultureInfo.CurrentCulture = CultureInfo.InvariantCulture;
        var scene = new Scene(new Dice($"{Picture}/{Seed}"));
        Atlas.Find(Place).Layouts[Layout - 1](scene);
        return scene;
    }

    private static LevelPlan Parse(string[] row)
    {
        return new LevelPlan(
            row[0], row[1], Whole(2), Whole(3), Whole(4), Whole(5), Whole(6) / 100f, Whole(7) / 100f, Whole(8));

        int Whole(int column) => int.Parse(row[column], CultureInfo.InvariantCulture);
    }
}
