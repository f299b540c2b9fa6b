using Purrloom.Engine;

namespace Purrloom.Game.Tables;

// A parameter that is absent or no number counts as 0.
internal sealed partial class GameConfigManager
{
    private List<(int PassedLevels, int Seconds)> _interstitialCDConfigs = [];

    /// <summary>Levels to pass before banners show.</summary>
    public int GetBannerFirstLevel() => Integer("banner_first_level");

    /// <summary>Levels to pass before interstitials play.</summary>
    public int GetInterstitialFirstLevel() => Integer("interstitial_first_level");

    /// <summary>Seconds to wait for a rewarded ad.</summary>
    public int GetAdLoadTimeout() => Integer("ad_load_timeout");

    public int GetDefaultLife() => Integer("life_parameters");

    /// <summary>Seconds within which the next find continues a combo.</summary>
    public float GetComboCD() => Decimal("combo_timer");

    /// <summary>The length from which a combo counts.</summary>
    public int GetComboStartCount() => Integer("combo_min_number");

    /// <summary>Seconds after a wrong tap during which further ones cost nothing.</summary>
    public float GetClickWrongCD() => Decimal("wrong_timer");

    public int GetRateUsFirstShowPassLevel() => Integer("rate_us_first_level");

    public int GetRateUsRepeatPassLevelCount() => Integer("rate_us_repeat");

    /// <summary>The magnifiers of a new player.</summary>
    public int GetDefaultPropCount() => Integer("prop_default_count");

    /// <summary>Seconds without a find before the hint button draws attention to itself.</summary>
    public int GetPropButtonHighlightCD() => Integer("prop_highlight_timer");

    /// <summary>The least seconds between two interstitials for a player who has passed that many levels.</summary>
    public int GetInterstitialCD(int level)
    {
        if (_interstitialCDConfigs.Count == 0)
            _interstitialCDConfigs = ParseCooldowns(_globalConfigs.GetValueOrDefault("interstitial_interval", ""));
        return _interstitialCDConfigs.FindLast(step => step.PassedLevels <= level).Seconds;
    }

    /// <summary>Reads steps such as "1_60|10_30".</summary>
    private static List<(int, int)> ParseCooldowns(string text)
    {
        var steps = new List<(int, int)>();
        foreach (var parts in text.Split('|').Select(piece => piece.Split('_')).Where(parts => parts.Length == 2))
        {
            if (NumberText.IntOrNull(parts[0]) is not { } levels || NumberText.IntOrNull(parts[1]) is not { } seconds)
            {
                EngineLog.Error($"The parameter interstitial_interval is malformed: {text}");
                return [];
            }

            steps.Add((levels, seconds));
        }

        return steps;
    }

    private int Integer(string name) => NumberText.IntOrNull(_globalConfigs.GetValueOrDefault(name)) ?? 0;

    private float Decimal(string name) => NumberText.FloatOrNull(_globalConfigs.GetValueOrDefault(name)) ?? 0;
}
