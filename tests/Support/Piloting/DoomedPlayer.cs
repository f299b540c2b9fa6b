namespace Purrloom.Support.Piloting;

/// <summary>A player whose game is killed again and again, and the check of what each kill leaves behind.</summary>
public sealed class DoomedPlayer(int seed) : IDisposable
{
    private readonly Installation _game = new Installation(new { seed }).AfterTheTutorial();
    private readonly Random _chance = new(seed);

    /// <summary>The state of the chests that was seen after each number of wins.</summary>
    private readonly Dictionary<int, string> _chests = [];

    /// <summary>What the game had shown the player before it died, and what the tap then in flight would have made of it.</summary>
    private (Progress Shown, Progress InFlight) _expected;

    private Queue<int> _catsLeft = [];

    public int LevelsWon => _expected.Shown.Wins;

    public void Dispose() => _game.Dispose();

    /// <summary>Starts the game, checks what it resumes, and plays on until the kill. Every fifth start is killed as well.</summary>
    /// <exception cref="InvalidDataException">The kill before this one lost progress, or left something damaged.</exception>
    public void PlayUntilKilled()
    {
        if (_chance.Next(5) == 0)
        {
            using var starting = _game.Start();
            KillWithin(1500, starting, () => starting.Do("until dialog MainUI"));
        }

        using var run = _game.Start();
        var resumed = ReadProgress(run);
        if (resumed != _expected.Shown && resumed != _expected.InFlight)
            throw new InvalidDataException($"The player had {_expected.Shown}, and has {resumed} after the kill.");
        if (run.Errors.Count > 0)
            throw new InvalidDataException(string.Join('\n', run.Errors));

        _expected = (resumed, resumed);

        // Counted in taps, so that a slow machine gets as far. Half of the kills come around a win, when most is saved.
        _catsLeft = new Queue<int>(run.Cats());
        for (var taps = _chance.Next(2) == 0 ? _catsLeft.Count - 1 : _chance.Next(_catsLeft.Count); taps > 0; taps--)
            PlayOn(run);
        KillWithin(_chance.Next(2) == 0 ? 20 : 200, run, () => PlayOn(run));
    }

    /// <summary>Plays until the game dies under the player's hands.</summary>
    private void KillWithin(int milliseconds, PilotedGame run, Action play)
    {
        var (delay, isKilled) = (_chance.Next(milliseconds), false);
        var killer = new Thread(() =>
        {
#pragma warning disable RS0030 // The kill comes in real time, while the other process plays on.
            Thread.Sleep(delay);
#pragma warning restore RS0030
            Volatile.Write(ref isKilled, true);
            run.Kill();
        });
        killer.Start();
        try
        {
            while (true)
                play();
        }
        catch (Exception) when (Volatile.Read(ref isKilled))
        {
            // The pipe broke, or the answer never came.
        }
        finally
        {
            killer.Join();
        }
    }

    private Progress ReadProgress(PilotedGame run)
    {
        // A level whose last cat was saved, but not yet its win, is won as it opens.
        var found = run.Then("proceed").Cats(found: true).Count;
        var profile = _game.Profile;
        var wins = (int)profile["PassedLevelCount"]!;

        // A win is saved whole or not at all: the chest has counted it, and its level's record is gone.
        var chest = $"{profile["TotalChapterBoxConfigPassCount"]}+{profile["WinCountForCurrentChapterBox"]}";
        if (profile["PlayRecords"]!.Count() > Math.Min(found, 1) || _chests.Any(seen => seen.Key == wins != (seen.Value == chest)))
            throw new InvalidDataException($"Half of a win was saved: {profile}");

        _chests[wins] = chest;
        return new Progress(wins, found);
    }

    /// <summary>Finds a cat, or goes on to the next level.</summary>
    private void PlayOn(PilotedGame run)
    {
        if (!_catsLeft.TryDequeue(out var cat))
        {
            _catsLeft = new Queue<int>(run.Then("proceed").Cats());
            return;
        }

        var shown = _expected.Shown;
        _expected.InFlight = _catsLeft.Count == 0 ? new Progress(shown.Wins + 1, 0) : shown with { Cats = shown.Cats + 1 };
        run.Do($"cat {cat}");
        _expected.Shown = _expected.InFlight;
    }

    private readonly record struct Progress(int Wins, int Cats);
}
