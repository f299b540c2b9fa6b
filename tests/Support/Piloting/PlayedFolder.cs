namespace Purrloom.Support.Piloting;

public enum Damage
{
    Emptied,
    Cut,
    Garbage,
}

/// <summary>The data folder of one who has won, lost, watched ads and stopped in mid-level, and what damage does to it.</summary>
public sealed class PlayedFolder : IDisposable
{
    private const int Wins = 6;

    private readonly Installation _played = new();

    public PlayedFolder()
    {
        using (var run = _played.Start().AcceptWelcome().PlayTutorial())
        {
            for (var level = 0; level < Wins; level++)
                run.WinLevel().Do("proceed");
            run.LoseLevel().Do("press Revive", "proceed", "cat 0");
        }

        Files =
        [
            .. Directory.GetFiles(_played.Data.Path, "*", SearchOption.AllDirectories)
                .Select(file => Path.GetRelativePath(_played.Data.Path, file).Replace('\\', '/')).Except(["settings.json"]).Order(),
        ];
    }

    /// <summary>All but the settings, which the player writes: a fault in those is reported, and the game does not start.</summary>
    public IReadOnlyList<string> Files { get; }

    public void Dispose() => _played.Dispose();

    /// <summary>A level must open and take a tap, and only damage to the profile itself may cost progress.</summary>
    /// <exception cref="InvalidOperationException">That did not hold.</exception>
    public void PlayDamagedCopy(Damage damage, IReadOnlyList<string> victims)
    {
        using var game = new Installation();
        foreach (var file in Files)
        {
            var bytes = File.ReadAllBytes(_played.Data[file]);
            File.WriteAllBytes(game.Data.Write(file, ""), victims.Contains(file) ? Damaged(bytes, damage) : bytes);
        }

        using var run = game.Start().Then("proceed", "cat 1");
        var found = run.Cats(found: true);
        var isIntact = found.Contains(0) && (int)game.Profile["PassedLevelCount"]! == Wins;
        if (!found.Contains(1) || !(isIntact || victims.Contains(Installation.ProfileFile)))
            throw new InvalidOperationException($"{damage} {string.Join(", ", victims)}: the profile became {game.Profile}");
    }

    private static byte[] Damaged(byte[] bytes, Damage damage)
    {
        var garbage = new byte[bytes.Length + 64];
        new Random(1).NextBytes(garbage);
        return damage switch
        {
            Damage.Emptied => [],
            Damage.Cut => bytes[..(bytes.Length / 2)],
            _ => garbage,
        };
    }
}
