using System.Numerics;
using Purrloom.Engine;
using Purrloom.Game.Controls;
using Purrloom.Game.Extensions;
using Purrloom.Game.Feedback;
using Purrloom.Game.Level.Effects;
using Purrloom.Game.Visuals;

namespace Purrloom.Game.Level;

// What answers a tap: bursts, markers, the combo badge, a shake and a sound.
internal sealed partial class LevelController
{
    public const string ComboState = "VFX_Combo";

    // The scales at which these two templates are made.
    public const float FindCatParticleScale = 80;
    public const float WrongObjectScale = 0.5f;

    private static readonly int[] _findCatSoundIndexesConfig = [.. Enumerable.Range(1, 10)];

    public Template findCatParticleTemplate = null!;
    public Template hintTemplate = null!;
    public Template wrongObjectTemplate = null!;
    public Template winEffectTemplate = null!;

    /// <summary>Where the combo badge is parked.</summary>
    public SceneObject effectRoot = null!;

    public AnimatorPlayer comboAnimatorPlayer = null!;
    public Label tmpCombo = null!;

    private readonly Dictionary<SceneObject, Tween> catShakeSequence = [];

    /// <summary>The sounds still to be played, the next one last.</summary>
    private readonly List<int> _findCatSoundIndexes = [];

    /// <summary>Moves an effect into the picture at the size that it has on screen now.</summary>
    private static T Pin<T>(T effect, Vector2 localPosition, SceneObject showRoot)
        where T : Component
    {
        effect.SceneObject.SetParent(showRoot);
        effect.SceneObject.LocalPosition = localPosition;
        effect.SceneObject.LocalRotation = 0;
        return effect;
    }

    private FindCatParticle GetFindCatParticle(SceneObject createRoot, Vector2 localPosition, SceneObject showRoot)
    {
        var burst = findCatParticleTemplate.Instantiate<FindCatParticle>(createRoot);
        burst.SceneObject.Scaled(FindCatParticleScale);
        return Pin(burst, localPosition, showRoot);
    }

    private WrongObject GetWrongObject(SceneObject createRoot, Vector2 localPosition, SceneObject showRoot)
    {
        var cross = wrongObjectTemplate.Instantiate<WrongObject>(createRoot);
        cross.SceneObject.Scaled(WrongObjectScale);
        return Pin(cross, localPosition, showRoot);
    }

    /// <summary>Unlike the other two it is sized by the picture, so that it always goes round its cat.</summary>
    private Hint GetHint(SceneObject createRoot, Vector2 localPosition, SceneObject showRoot)
    {
        var marker = Pin(hintTemplate.Instantiate<Hint>(createRoot), localPosition, showRoot);
        marker.SceneObject.Scaled(1);
        return marker;
    }

    private SceneObject GetWinEffectObject(SceneObject createRoot) => winEffectTemplate.Instantiate(createRoot);

    private void Celebrate(SceneObject cat, Action onEnd)
    {
        GetFindCatParticle(uiRoot, cat.LocalPosition, levelBackground!).Play(onEnd).Forget();
        Tween.Sequence()
            .Append(cat.TweenScale(cat.LocalScale * 1.22f, 0.12f))
            .Append(cat.TweenScale(cat.LocalScale, 0.35f).Eased(Ease.OutBack));
    }

    private void ShowCombo(int comboCount, SceneObject cat)
    {
        var badge = comboAnimatorPlayer.SceneObject;
        badge.SetParent(effectRoot);
        badge.LocalScale = Vector2.One;
        badge.SetParent(cat.Parent);
        badge.Position = cat.Position;
        badge.Active = true;
        tmpCombo.Text = $"x{comboCount}";
        comboAnimatorPlayer.PlayAnimation(ComboState, null).Forget();
    }

    private void HideCombo()
    {
        comboAnimatorPlayer.PlayEmptyAnimation();
        comboAnimatorPlayer.SceneObject.Active = false;
        comboAnimatorPlayer.SceneObject.SetParent(effectRoot);
    }

    /// <summary>A shake that is still running is dropped, so that quick taps can't walk the cat off its spot.</summary>
    private void ShakeCat(SceneObject cat)
    {
        if (allVisibleCats.IndexOf(cat) is >= 0 and var index && index < allVisibleCatsLocalPos.Count)
            cat.LocalPosition = allVisibleCatsLocalPos[index];
        catShakeSequence.GetValueOrDefault(cat)?.Kill();
        catShakeSequence[cat] =
            TweenUtils.ShakePosition(cat, () => catShakeSequence.Remove(cat), vibrato: 8, strength: 4, duration: 0.5f);
    }

    private void PlayFindCatSound()
    {
        var sound = _findCatSoundIndexes.Pop();
        if (sound > 0)
            AudioManager.Play($"GameCorrectClick{sound}");
        if (_findCatSoundIndexes.Count > 0)
            return;

        // No sound twice in a row, even across a refill.
        RefillFindCatSounds();
        if (_findCatSoundIndexes[^1] == sound)
            _findCatSoundIndexes.Insert(0, _findCatSoundIndexes.Pop());
    }

    private void RefillFindCatSounds()
    {
        _findCatSoundIndexes.Clear();
        _findCatSoundIndexes.AddRange(_findCatSoundIndexesConfig);
        _findCatSoundIndexes.RandomSuffer();
    }

    private void ResetEffects()
    {
        HideCombo();
        RefillFindCatSounds();
        catShakeSequence.Clear();
    }
}
