/*
 * Turns an old and a new experience value into one tween sequence over two gauges and four labels.
 * Show resets the bar and waits for the theme's name, then queues the old points, one full gauge
 * for each level passed, and the points left in the level reached. Subclasses can build their own
 * animation from the same protected steps. A bar holds one sequence at a time, which a new one
 * replaces and disabling kills.
 */
using System.Globalization;
using Orvane.Engine.Text;
using Orvane.Engine.Tweens;
using Orvane.SoundManagerModule.Runtime;
using Orvane.SoundManagerModule.Runtime.Utils;
using Orvane.Tavrenic.Data.Gameplay;
using Orvane.Tavrenic.Gameplay.Features;
using Orvane.Tavrenic.Sounds;
using Orvane.Tavrenic.Tools;

namespace Orvane.Tavrenic.Gameplay.UI;

/// <summary>Animates one theme's experience from before the game to after it, level by level.</summary>
public class ExperienceBar(ExperienceBarParts parts) : Component
{
    public const string EXP_GAIN = "(+ {0} exp)";
    public const string CURRENT_EXP_ = "{0} / {1}";

    // In seconds.
    public const float START_UP = 1;
    public const float OLD_EXP_FILL_DURATION = 0.1f;
    public const float NEW_EXP_FILL_DURATION = 2;
    public const float NEW_EXP_FULL_FILL = 1;
    private const float FULL_PAUSE = 1;

    private TweenSequence? _expGainSequence;

    /// <summary>For the look: raised as the level's figure goes up.</summary>
    public event Action? LevelGained;

    protected ExperienceBarParts Parts { get; } = parts;

    /// <summary>Completes once the animation has started.</summary>
    public virtual async Task Show(BaseThemeData theme, ExperienceDataValue oldExp, ExperienceDataValue newExp)
    {
        await ShowInitialization(theme);
        // The levels being left, not those reached: going from 2 to 4 gives 2 and 3. Max keeps the
        // count from going negative, on which Range would throw.
        var levelsLeft = Enumerable.Range(oldExp.Level, Math.Max(newExp.Level - oldExp.Level, 0)).ToArray();
        // Points restart at each level, so the thresholds passed are added back. From 80 points at
        // level 2 to 30 at level 3, with a threshold of 100 for level 2, the gain is 30 - 80 + 100
        // = 50.
        var gain = newExp.ExperiencePoint - oldExp.ExperiencePoint + levelsLeft.Sum(ThresholdOf);
        var threshold = ThresholdOf(newExp.Level);
        Parts.LevelLabel.Text = oldExp.Level.ToStringCached();
        Parts.ExpGainLabel.Text = string.Format(CultureInfo.InvariantCulture, EXP_GAIN, gain);
        Parts.ExpLabel.Text = string.Format(CultureInfo.InvariantCulture, CURRENT_EXP_, newExp.ExperiencePoint, threshold);

        var (before, after) = ((float)oldExp.ExperiencePoint / threshold, (float)newExp.ExperiencePoint / threshold);
        var sequence = NewGainSequence().ThenWait(START_UP).Then(Parts.OldExpFillImage.FillTo(before, OLD_EXP_FILL_DURATION));
        foreach (var level in levelsLeft)
        {
            sequence.Then(Fill(1, NEW_EXP_FULL_FILL, UiClip.ExperienceFillToFull)).ThenWait(FULL_PAUSE).ThenCall(() =>
            {
                EmptyGauges();
                ReachLevel((level + 1).ToStringCached());
            });
        }

        // After a level has been gained the gauge is empty again and fills as a step of its own;
        // within one level the new gauge fills alongside the old one. A zero gain adds no fill and
        // so no sound.
        if (levelsLeft.Length > 0)
            sequence.Then(Fill(after, NEW_EXP_FILL_DURATION, UiClip.ExperienceLastFill));
        else if (gain != 0)
            sequence.Alongside(Fill(after, NEW_EXP_FILL_DURATION, UiClip.ExperienceFill));

        int ThresholdOf(int level) => SoFtExperience.GetLevelThreshold(theme.Type, level);
    }

    protected async Task ShowInitialization(BaseThemeData theme)
    {
        // Cleared before the wait for the name, so that a reused bar does not show the previous
        // theme's figures meanwhile.
        Parts.ExpGainLabel.Text = Parts.ExpLabel.Text = Parts.LevelLabel.Text = Parts.ThemeNameLabel.Text = "";
        EmptyGauges();
        Parts.ThemeNameLabel.Text = RichText.Escape(await theme.Name.GetStringAsync());
    }

    /// <summary>Replaces the previous one, and is stopped with its sound when the bar is disabled.</summary>
    protected TweenSequence NewGainSequence()
    {
        // Otherwise two sequences could drive the same gauges and labels at once.
        _expGainSequence?.Kill();
        return _expGainSequence = new TweenSequence(this);
    }

    /// <summary>
    /// The sound is bound to the start of the tween, since a sequence is put together well before
    /// its later fills run.
    /// </summary>
    protected Tween Fill(float amount, float seconds, UiClip sound) =>
        Parts.NewExpFillImage.FillTo(amount, seconds).WhenStarted(() => sound.Play());

    protected void ReachLevel(string level)
    {
        Parts.LevelLabel.Text = level;
        UiClip.LevelUp.Play();
        LevelGained?.Invoke();
    }

    protected override void OnDisabled()
    {
        // The UI audio source is not this bar's own, so it is left alone unless the bar's
        // animation is still playing.
        if (_expGainSequence is not { IsPlaying: true })
            return;
        _expGainSequence.Kill();
        SoundManager.Instance?.MainSoundData?.GetAudioSource(SoundsConst.UI)?.Stop();
    }

    private void EmptyGauges() => Parts.OldExpFillImage.FillAmount = Parts.NewExpFillImage.FillAmount = 0;
}
