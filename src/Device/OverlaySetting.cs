namespace Purrloom.Device;

/// <summary>Which debug overlay the command line opens at the start.</summary>
public enum OverlaySetting
{
    None,
    Standard,
    Legacy,
}
