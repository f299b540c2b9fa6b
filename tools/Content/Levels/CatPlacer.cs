using Purrloom.Content.Cats;

namespace Purrloom.Content.Levels;

/// <summary>Chooses among the spots that a scene offers, so that the cats are spread out, varied and fair.</summary>
internal sealed class CatPlacer(InkedScene scene, LevelPlan plan, Dice dice)
{
    /// <summary>The indexes of the cats that the tutorial points at, in the order of its steps.</summary>
    public static readonly int[] TutorialIndexes = [6, 7, 5];

    private readonly List<HiddenCat> _cats = [];
    private readonly Dictionary<(CatSpot, bool Secret), HiddenCat?> _tried = [];
    private readonly SKRectI _reachable = Fairness.Reachable(withBanner: !plan.IsTutorial);

    /// <summary>The cats in the order of their indexes in the game.</summary>
    public List<HiddenCat> Place()
    {
        if (plan.IsTutorial)
            PlaceTutorialCats();

        for (var i = _cats.Count; i < plan.AllCats; i++)
        {
            var secret = i < plan.SecretCats;
            var shy = i >= plan.Cats || dice.Chance(plan.Shyness);
            _cats.Add(
                Find(secret, cat => IsTactful(cat) && (shy ? cat.Visible < 0.86f : cat.Visible > 0.8f), tries: 24)
                ?? Find(secret, IsTactful, tries: int.MaxValue)
                ?? Find(secret, _ => true, tries: int.MaxValue)
                ?? throw new InvalidOperationException($"{plan.Picture} has fair spots for only {i} cats."));
        }

        if (!plan.IsTutorial)
            return _cats;

        var ordered = _cats[TutorialIndexes.Length..];
        foreach (var (index, cat) in TutorialIndexes.Zip(_cats).OrderBy(pair => pair.First))
            ordered.Insert(index, cat);
        return ordered;
    }

    private void PlaceTutorialCats()
    {
        for (var attempt = 0; attempt < 20 && _cats.Count < TutorialIndexes.Length; attempt++)
        {
            _cats.Clear();
            while (_cats.Count < TutorialIndexes.Length
                && Find(secret: false, cat => cat.Visible > 0.9f && Suits(cat.Bounds), int.MaxValue, Promises) is { } cat)
                _cats.Add(cat);
        }

        if (_cats.Count < TutorialIndexes.Length)
            throw new InvalidOperationException($"{plan.Picture} has no spots near its middle for the tutorial.");

        bool Suits(SKRectI bounds) => Fairness.SuitTutorial([.. _cats.Select(cat => cat.Bounds), bounds]);

        bool Promises(CatSpot spot) => Suits(SKRectI.Create((int)spot.At.X - 90, (int)spot.At.Y - 150, 180, 150));
    }

    private HiddenCat? Find(bool secret, Func<HiddenCat, bool> wanted, int tries, Func<CatSpot, bool>? worthTrying = null)
    {
        // Far from the other cats is best, give or take. Perches abound, so the rarer kinds get a head start.
        var spots = scene.Spots
            .Where(offer => _reachable.Contains((int)offer.Spot.At.X, (int)offer.Spot.At.Y))
            .Where(offer => worthTrying?.Invoke(offer.Spot) ?? true)
            .OrderByDescending(offer =>
                Solitude(offer.Spot.At) * dice.Range(0.55f, 1) * (offer.Spot.Kind == SpotKind.Perch ? 0.86f : 1));

        foreach (var (spot, firstInFront) in spots.Take(tries))
        {
            if (!_tried.TryGetValue((spot, secret), out var cat))
                _tried[(spot, secret)] = cat = Try(spot, firstInFront, secret);
            if (cat is not null && IsFair(cat) && wanted(cat))
                return cat;
        }

        return null;
    }

    private HiddenCat? Try(CatSpot spot, int firstInFront, bool secret) => PosesFor(spot.Kind)
        .Take(3)
        .Select(pose => HiddenCat.TryAt(scene, spot, firstInFront, pose, plan.CatSize * dice.Range(0.94f, 1.06f), secret, dice))
        .FirstOrDefault(cat => cat is not null);

    private IEnumerable<Pose> PosesFor(SpotKind kind) => Poses.All
        .Where(pose => pose.Kind == kind || (kind == SpotKind.Ledge && pose.Kind == SpotKind.Perch))
        .OrderBy(pose => _cats.Count(cat => cat.Pose == pose) + dice.Range(0, 1.5f) + (pose.Kind == kind ? 0 : 1));

    private float Solitude(Vector2 point)
    {
        // The edges count as neighbours, or the cats would all be pushed out to them.
        var nearest = 260 + 1.6f * Math.Min(
            Math.Min(point.X - _reachable.Left, _reachable.Right - point.X),
            Math.Min(point.Y - _reachable.Top, _reachable.Bottom - point.Y));
        foreach (var cat in _cats)
            nearest = Math.Min(nearest, Vector2.Distance(point, new Vector2(cat.Bounds.MidX, cat.Bounds.MidY)));
        return nearest;
    }

    // The tutorial's few cats were checked by eye, and stay where its tests expect them.
    private bool IsTactful(HiddenCat cat) => plan.IsTutorial || !cat.Intrudes;

    private bool IsFair(HiddenCat cat) =>
        cat.Visible >= Fairness.LeastVisible
        && _reachable.Contains(cat.Bounds)
        && _cats.All(other => Fairness.AreApart(cat.Bounds, other.Bounds));
}
