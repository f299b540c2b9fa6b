namespace Purrloom.Support.Piloting;

/// <summary>Sets the pilot's monkey on a new installation. The same seed gives the same inputs.</summary>
public static class RandomPlay
{
    private const int Burst = 250;

    private const string UnreliableAds = """
        { "units": {
          "interstitial": [{ "missingClose": true }, { "failShow": true }, { "delay": 9 }],
          "reward": [{ "failShow": true }, { "missingClose": true }, { "fill": false }, { "delay": 6 }] } }
        """;

    /// <summary>After each burst of input there must be a way back into a level, and at the end that level must be winnable.</summary>
    /// <returns>How many inputs each screen received.</returns>
    /// <exception cref="InvalidOperationException">The game logged an error, died, or stranded the player.</exception>
    public static List<KeyValuePair<string, int>> Run(int seed, int inputs)
    {
        using var installation = new Installation();

        // Seeds take these in turn, for the screens and the checks that the usual settings never bring.
        installation.Configure((seed % 5) switch
        {
            0 => new { seed },
            1 => new { seed, appId = "com.example.purrloom.test" },
            2 => new { seed, consent = "required" },
            3 => new { seed, network = "offline" },
            _ => new { seed, adScript = installation.Data.Write("ads.json", UnreliableAds) },
        });
        using var run = installation.Start("--size", seed % 2 == 0 ? "810x1080" : "500x1080");
        var screens = new List<KeyValuePair<string, int>>();
        for (var done = 0; done < inputs; done += Burst)
        {
            var answer = run.Do($"monkey {(seed * 10_000) + (done / Burst)} {Burst}");
            screens.AddRange(answer["screens"]!.ToObject<Dictionary<string, int>>()!);
            run.Do("proceed");
        }

        run.WinLevel().Do("proceed");
        return run.Errors.Count == 0 ? screens : throw new InvalidOperationException(string.Join('\n', run.Errors));
    }
}
