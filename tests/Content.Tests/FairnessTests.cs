/*
 * Checks the levels as a player meets them, from the tables and archives that the build wrote.
 * Shipped.Course joins both into the levels of a group, 0 or 1, in playing order, and the theories
 * run once for each group. The painting test instead repaints the plans behind those archives and
 * compares the results with the shipped bytes and cats.
 */
using Purrloom.Content.Levels;
using Purrloom.Engine.Levels;
using SkiaSharp;

namespace Purrloom.Content.Tests;

/// <summary>The rules of fair play, over the shipped levels. The game's tests hold them against its real interface.</summary>
public sealed class FairnessTests
{
    public static TheoryData<int> Groups => [0, 1];

    [Theory]
    [MemberData(nameof(Groups))]
    public void Cats_are_apart_within_reach_and_big_enough_to_tap(int group) => Assert.All(Shipped.Course(group), (level, number) =>
    {
        // Only the first level of a course, number 0, is measured without the banner.
        var reachable = Fairness.Reachable(withBanner: number > 0);
        foreach (var (index, cat) in level.Cats.Index())
        {
            var name = $"{cat.Name} of {level.Picture}";
            Assert.True(reachable.Contains(cat.Bounds), $"{name} is out of reach.");
            Assert.True(Math.Min(cat.Bounds.Width, cat.Bounds.Height) >= 50, $"{name} is only {cat.Bounds.Size}.");
            // Comparing a cat with the earlier ones alone covers each pair once and keeps a cat
            // from meeting itself.
            Assert.DoesNotContain(level.Cats[..index], other => other.Bounds.IntersectsWith(cat.Bounds));
        }
    });

    [Theory]
    [MemberData(nameof(Groups))]
    public void The_hunt_grows_from_ten_cats_to_forty_and_has_secrets_from_the_second_chapter(int group)
    {
        var course = Shipped.Course(group);

        Assert.Equal(36, course.DistinctBy(level => level.Picture).Count());
        Assert.Equal(10, course[0].Cats.Length);
        Assert.All(course[^3..], level => Assert.True(level.Cats.Length >= 40));
        Assert.All(course, (level, number) => Assert.Equal(number >= 3, level.Cats.Any(cat => cat.Name.Contains("secret"))));
    }

    /// <summary>
    /// ProperSubset wants the larger set first, so group 1 must hold the cats of group 0 and at
    /// least one more. The first level is skipped, and Zip stops at the shorter course.
    /// </summary>
    [Fact]
    public void The_hard_group_looks_for_the_same_cats_and_more() =>
        Assert.All(Shipped.Course(0).Zip(Shipped.Course(1)).Skip(1), pair =>
            Assert.ProperSubset(pair.Second.Cats.ToHashSet(), pair.First.Cats.ToHashSet()));

    [Theory]
    [MemberData(nameof(Groups))]
    public void The_tutorial_has_its_cats_in_view(int group)
    {
        var cats = Shipped.Course(group)[0].Cats;
        SKRectI[] taught = [cats[6].Bounds, cats[7].Bounds, cats[5].Bounds];

        Assert.True(Fairness.SuitTutorial(taught));
        Assert.False(Fairness.SuitTutorial([taught[0], SKRectI.Create(200, 2000, 150, 150)]));
    }

    /// <summary>One test for both, because painting every level is what takes the time.</summary>
    [Fact]
    public void Painting_again_gives_the_shipped_bytes_and_every_face_shows() => Parallel.ForEach(
        Shipped.Levels,
        new ParallelOptions { MaxDegreeOfParallelism = Environment.ProcessorCount },
        shipped =>
        {
            var (name, painted) = (shipped.Plan.Picture, PaintedLevel.Paint(shipped.Plan));
            Assert.True(shipped.Bytes.AsSpan().SequenceEqual(LevelFormat.Write(painted.Picture)), $"{name} came out differently.");

            // Zip pairs by position, so the painted cats must come in game order, the order that
            // Shipped.Cats gets by reversing the archive's.
            foreach (var (cat, placed) in Shipped.Cats[name].Zip(painted.Cats))
            {
                using var image = LevelImages.Cat(cat);
                using var pixels = image.PeekPixels();
                // Features are points in the whole picture: with a left edge of 300, an X of 340.7
                // reads column 40 of the cat's own image.
                var faceShows = placed.Features.All(point =>
                    pixels.GetPixelColor((int)point.X - cat.Bounds.Left, (int)point.Y - cat.Bounds.Top).Alpha > 200);
                Assert.True(faceShows && placed.Visible >= Fairness.LeastVisible, $"{cat.Name} of {name} is hidden too well.");
            }
        });
}
