/*
 * Shows a number of lives and plays a flipbook over it when the number drops. UpdateHealth
 * compares the new value with the last one set, and SetHealth stores it without animating. The
 * sequence is built at the first loss, then kept and restarted for later ones, so its opening step
 * must undo whatever the previous run left behind.
 */
using Orvane.Engine.Tweens;
using Orvane.Tavrenic.Gameplay.Modifiers;
using Orvane.Tavrenic.Tools;

namespace Orvane.Tavrenic.Gameplay.UI;

/// <summary>A player's lives, with a flipbook that plays whenever one is lost.</summary>
/// <param name="loseHealthCanvasGroup">On the object of the flipbook's icon.</param>
/// <param name="loseHealthAnimationDuration">In seconds, the closing fade included.</param>
public sealed class FtPlayerHealth(
    Label healthPointsLabel,
    Image healthIcon,
    Image loseHealthIcon,
    FadeGroup loseHealthCanvasGroup,
    float loseHealthAnimationDuration,
    IReadOnlyList<IPicture> loseHealthSpriteSheet,
    BaseSoObjectModifierData<FadeGroup> loseHealthFaderData) : Component
{
    private readonly Label _healthPointsLabel = healthPointsLabel;
    private readonly Image _loseHealthIcon = loseHealthIcon;
    private readonly FadeGroup _loseHealthCanvasGroup = loseHealthCanvasGroup;
    private readonly float _loseHealthAnimationDuration = loseHealthAnimationDuration;
    private readonly IReadOnlyList<IPicture> _loseHealthSpriteSheet = loseHealthSpriteSheet;
    private readonly BaseSoObjectModifierData<FadeGroup> _loseHealthFaderData = loseHealthFaderData;
    private TweenSequence? _loseHealthSeq;
    /// <summary>
    /// Starts at 0, so a first UpdateHealth with a positive number does not animate.
    /// </summary>
    private int _currentHealth;

    public Image HealthIcon { get; } = healthIcon;

    /// <summary>Without the animation.</summary>
    public void SetHealth(int healthPoints)
    {
        _healthPointsLabel.Text = healthPoints.ToStringCached();
        _currentHealth = healthPoints;
    }

    public void UpdateHealth(int healthPoints)
    {
        // Compared before SetHealth overwrites the old value.
        if (healthPoints < _currentHealth)
            LoseHealthAnimation();
        SetHealth(healthPoints);
    }

    private void LoseHealthAnimation() => (_loseHealthSeq ??= BuildLoseHealthSeq()).Restart();

    private TweenSequence BuildLoseHealthSeq()
    {
        var fade = _loseHealthFaderData.InitializeTween(_loseHealthCanvasGroup, loops: 1);
        var sequence = new TweenSequence(this).Kept().ThenCall(() =>
        {
            // A restart may come during or after the fade, so the fade is stopped before the icon
            // is shown at full opacity.
            _loseHealthFaderData.StopModifier(fade);
            _loseHealthIcon.Object.SetActive(true);
            _loseHealthCanvasGroup.Alpha = 1;
        });
        foreach (var frame in _loseHealthSpriteSheet)
        {
            sequence.ThenCall(() => _loseHealthIcon.Picture = frame)
                .ThenWait(_loseHealthAnimationDuration / _loseHealthSpriteSheet.Count);
        }

        // An empty sequence that serves as a timed trigger, its completion starting the fade. With
        // a duration of 1 second and a fade of 0.25 it is placed at 0.75, so the fade ends as the
        // last frame does.
        var startFade = new TweenSequence().WhenCompleted(() => _loseHealthFaderData.StartModifier(fade));
        return sequence.ThenCall(() => _loseHealthIcon.Object.SetActive(false))
            .At(_loseHealthAnimationDuration - _loseHealthFaderData.Duration, startFade);
    }
}
