using System.Globalization;

namespace NimbraMediation.Core.Engine;

/// <summary>The part of the configuration that holds for every placement.</summary>
internal record struct AdsGlobalConfig
{
    public CsIdValue[]? cs_id_value;
    public ApsUnitIdForApplovin[]? applovin_2_aps_mapping;
    public string? adx_switch;

    public readonly CsIdValue[] CsIdValues => cs_id_value ?? [];

    public readonly ApsUnitIdForApplovin[] ApsUnitId => applovin_2_aps_mapping ?? [];

    /// <summary>Only the server's lower-case words switch it; what is written here reads back as NONE.</summary>
    public AdxSwitch AdxSwitch
    {
        readonly get => adx_switch switch
        {
            "on" => AdxSwitch.ON,
            "off" => AdxSwitch.OFF,
            _ => AdxSwitch.NONE,
        };
        set => adx_switch = value.ToString();
    }

    /// <summary>The preset price of a MAX unit.</summary>
    public record struct CsIdValue
    {
        public string? id;
        public string? value;

        public readonly string? Id => id;

        public readonly double Value =>
            double.TryParse(value, NumberStyles.Float, CultureInfo.InvariantCulture, out var price) ? price : -1;
    }

    /// <summary>The Amazon unit that bids inside a MAX unit.</summary>
    public record struct ApsUnitIdForApplovin
    {
        public string? unit_id;
        public string? aps_unit_id;

        public readonly string? PlacementId => unit_id;

        public readonly string? ApsUnitId => aps_unit_id;
    }
}

/// <summary>Whether every AdMob unit is also requested from AdX.</summary>
internal enum AdxSwitch
{
    ON = 0,
    OFF = 1,
    NONE = 2,
}
