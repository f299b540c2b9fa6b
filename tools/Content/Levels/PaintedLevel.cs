using Purrloom.Engine.Levels;

namespace Purrloom.Content.Levels;

/// <summary>A level's finished picture.</summary>
/// <param name="Cats">In the order of their indexes in the game, which is the reverse of child order.</param>
internal sealed record PaintedLevel(LevelPlan Plan, LevelPicture Picture, IReadOnlyList<HiddenCat> Cats)
{
    public static PaintedLevel Paint(LevelPlan plan)
    {
        var scene = new InkedScene(plan.Compose());
        var cats = new CatPlacer(scene, plan, new Dice($"{plan.Picture}/{plan.Seed}/cats")).Place();
        var children = cats.Select((cat, index) =>
            new CatPicture(cat.IsSecret ? $"cat_secret_{index:00}" : $"cat_{index:00}", cat.Bounds, cat.Marks));
        var background = Overdraw.Remove(scene.Marks);
        return new PaintedLevel(plan, new LevelPicture(plan.Picture, background, [.. children.Reverse()]), cats);
    }
}
