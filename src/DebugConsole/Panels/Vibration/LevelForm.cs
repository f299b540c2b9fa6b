/*
 * Collects the inputs for one custom vibration and turns them into an AndroidLevel. The chosen
 * type drives EnableFor, which switches the other fields on or off, and ToLevel reads them all
 * when asked.
 */
using System.Globalization;
using System.Numerics;
using Purrloom.Engine.Overlays;
using UI;

namespace Vuvizivavu.Kit.Vibrate;

/// <summary>The fields of one vibration. Only those that its type reads are enabled.</summary>
internal sealed class LevelForm
{
    private readonly DropDown<AndroidVibrationType> _type = UIFactory.CreateEnumField("振动类型", AndroidVibrationType.OneShot);
    private readonly NumberField<float> _duration = new("振动时长");
    private readonly TextField _amplitudes = new("振动强度(,隔开)");
    private readonly TextField _timings = new("振幅序列(,隔开)");
    private readonly NumberField<int> _repeat = new("重复次数(-1不重复)");
    private readonly DropDown<PredefineEffect> _effect = UIFactory.CreateEnumField("预设效果", PredefineEffect.Tick);

    public LevelForm()
    {
        Fields = [.. new Field[] { _type, _duration, _amplitudes, _timings, _repeat, _effect }.Select(Aligned)];
        _type.Changed += EnableFor;
        // Changed only reports later choices, so the initial type has to be applied by hand.
        EnableFor(_type.Value);
    }

    public Field[] Fields { get; }

    /// <summary>Puts the field's box in line with the others'.</summary>
    public static T Aligned<T>(T field)
        where T : Field
    {
        field.Label.Styled(style => style with { MinWidth = 230 });
        return field;
    }

    /// <summary>
    /// A disabled text field gives an empty array, while Repeat, Duration and Effect are passed on
    /// even when disabled. For an enabled field, "10, x,30" gives 10, 0, 30, as spaces around a
    /// number are accepted. Empty text splits into one empty piece and gives a single 0, and a
    /// number too large for its type also becomes 0.
    /// </summary>
    public AndroidLevel ToLevel() => new()
    {
        Amplitudes = Numbers<int>(_amplitudes),
        Timings = Numbers<long>(_timings),
        Type = _type.Value,
        Repeat = _repeat.Value,
        Duration = _duration.Value,
        Effect = _effect.Value,
    };

    /// <summary>A piece that is no number counts as 0.</summary>
    private static T[] Numbers<T>(TextField field)
        where T : struct, IBinaryInteger<T> => !field.IsEnabled ? [] :
    [
        .. field.Text.Split(',').Select(piece =>
            T.TryParse(piece, NumberStyles.Integer, CultureInfo.InvariantCulture, out var number) ? number : T.Zero),
    ];

    /// <summary>
    /// WaveForm, for example, enables amplitudes, timings and repeat, and disables duration and
    /// effect.
    /// </summary>
    private void EnableFor(AndroidVibrationType type)
    {
        _duration.IsEnabled = type is AndroidVibrationType.Default or AndroidVibrationType.OneShot;
        _amplitudes.IsEnabled = type is AndroidVibrationType.OneShot or AndroidVibrationType.WaveForm;
        _timings.IsEnabled = _repeat.IsEnabled = type is AndroidVibrationType.DefaultWaveForm or AndroidVibrationType.WaveForm;
        _effect.IsEnabled = type is AndroidVibrationType.PredefineEffect;
    }
}
