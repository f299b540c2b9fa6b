using Kalder.Core;

namespace NimbraMediation.Extension.Privacy;

internal static class PrivacyModule
{
    /// <summary>Whether the user refused the app's own privacy agreement.</summary>
    public static bool IsPrivacyRefused() => A.Resolve<Kalder.Analysis.IPrivacy>()?.PrivacyIsRefused ?? false;
}
