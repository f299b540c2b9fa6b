using Kalder.Analysis.Setting;
using Kalder.Core;
using Purrloom.Device.Web;
using Vuvizivavu.GameServices;
using Vuvizivavu.GameServices.Annotation;
using Vuvizivavu.GameServices.Benchmark;

namespace Kalder.Analysis;

/// <summary>Keeps and reports the user's decision on the privacy terms, and shows the legal pages.</summary>
[PackageInjector]
public sealed class PrivacyModule : PackageExtension, IPrivacy
{
    private static readonly IProvider<bool> PrivacyIsAgreed =
        new PreferenceProvider("privacyIsAgreed") { DefaultBool = true };

    private static readonly IProvider<float> GlobalPrivacyAgreedVersion =
        new PreferenceProvider("privacyAgreedVersion");

    private readonly PrivacySetting _setting;
    private readonly DefaultPrivacyWeb _privacyWeb = new();
    private IPlatformWebApi? _platformWebInstance;

    public PrivacyModule()
    {
        var settings = AnalysisSetting.LoadSettings();
        _setting = settings.PrivacySetting;
        Logger = LogUtils.Provide(Id, settings.LogLevel);

        // Subscribed first, so that the decision is stored before any screen hears of it.
        _privacyWeb.OnRefuseEvent += (_, _) => PrivacyIsRefused = true;
        _privacyWeb.OnAgreeEvent += (_, _) => PrivacyIsRefused = false;
        _privacyWeb.OnCloseEvent += (_, _) => ReleasePrivacyWeb();
    }

    public static bool IsPrivacyRefused => !PrivacyIsAgreed.Data;

    public override string Id => "PrivacyModule";

    public override string? PackageId => null;

    public override ILogger Logger { get; }

    public bool PrivacyIsRefused
    {
        get => IsPrivacyRefused;
        set
        {
            GlobalPrivacyAgreedVersion.Data = PrivacyVersion;
            PrivacyIsAgreed.Data = !value;
            A.Resolve<IAnalysis>()?.SendEvent(value ? "privacy_decline" : "privacy_agree");
        }
    }

    public float PrivacyAgreedVersion => GlobalPrivacyAgreedVersion.Data;

    public float PrivacyVersion => _setting.PrivacyVersion;

    private IPlatformWebApi Panel => _platformWebInstance ??= WebUtility.CreateWebInstance(_privacyWeb);

    public IPrivacyWeb LoadPrivacyWeb()
    {
        _ = Panel;
        return _privacyWeb;
    }

    public IPrivacyWeb OpenPrivacyWeb(PrivacyAgreementType privacyAgreementType)
    {
        var (url, offersChoice) = privacyAgreementType switch
        {
            PrivacyAgreementType.TermsOfService => (_setting.TermsOfServiceUrl, false),
            PrivacyAgreementType.PrivacyPolicy =>
                (_setting.PrivacyPolicyUrl, _setting.PrivacyType == PrivacyType.AgreeOrRefused),
            _ => throw new ArgumentOutOfRangeException(nameof(privacyAgreementType), privacyAgreementType, null),
        };

        Panel.Init(offersChoice ? WebPanelStyle.AgreeOrRefuse : WebPanelStyle.Close, WebUtility.GetSafeTopMargin(), 0);
        Panel.LoadUrl(url);
        return _privacyWeb;
    }

    public void ReleasePrivacyWeb()
    {
        _platformWebInstance?.Destroy();
        _platformWebInstance = null;
    }

    protected override void Init() => SetStatus(Status.Initialized);
}
