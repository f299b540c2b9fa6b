using Purrloom.Engine;

namespace Purrloom.Localization.Tests;

/// <summary>An engine on a device of that language, on which no language has been set yet.</summary>
internal sealed class LocaleHost : TestHost
{
    public LocaleHost(SystemLanguage language = SystemLanguage.English)
        : base(configure: options => options with { Language = language })
    {
    }
}
