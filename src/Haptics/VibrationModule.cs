using Vuvizivavu.GameServices;
using Vuvizivavu.GameServices.Annotation;

namespace Vuvizivavu.Kit.Vibrate;

/// <summary>The haptics package. It hands every call to the platform services that it holds.</summary>
[PackageInjector]
public sealed class VibrationModule : PackageModule, IVibration
{
    private readonly List<IVibration> _vibrations = [];

    public override string Id => nameof(VibrationModule);

    public override ILogger? Logger => null;

    public bool Haptic(Vibrator.HapticMode mode) => TellAll(service => service.Haptic(mode));

    public bool HasVibrator() => _vibrations.Exists(service => service.HasVibrator());

    public bool HasAmplitudeControl() => _vibrations.Exists(service => service.HasAmplitudeControl());

    public bool VibrateCustomLevel(int level) => TellAll(service => service.VibrateCustomLevel(level));

    public void Cancel() => _vibrations.ForEach(service => service.Cancel());

    protected override void Init()
    {
        _vibrations.Add(new AndroidService());
        SetStatus(Status.Initialized);
    }

    /// <summary>Counts, so that no service is skipped once one has said yes.</summary>
    private bool TellAll(Func<IVibration, bool> request) => _vibrations.Count(request) > 0;
}
