using Orvane.SoundManagerModule.Runtime;

namespace Orvane.Tavrenic.Sounds;

/// <summary>The clips of the "Ui" group, by position: <c>UiClip.Tap.Play()</c>.</summary>
public enum UiClip
{
    /// <summary>A control is used, a tab opens, an answer is selected.</summary>
    Tap = 0,

    /// <summary>The game starts, the answers appear, an answer is unselected, a turn ends.</summary>
    Step = 1,
    RightAnswer = 2,
    WrongAnswer = 3,
    Coin = 4,
    LevelUp = 5,

    /// <summary>The experience bar fills within its level.</summary>
    ExperienceFill = 6,

    /// <summary>The experience bar fills to the end of a level.</summary>
    ExperienceFillToFull = 7,

    /// <summary>The experience bar fills the remainder after the last level gained.</summary>
    ExperienceLastFill = 8,
    CharacterShown = 9,
    CharacterHidden = 10,
}

public static class UiClipPlaying
{
    /// <summary>Never throws. The delay is in seconds.</summary>
    public static void Play(this UiClip clip, float volume = 1, float delay = 0) =>
        SoundManager.PlayOneShot(SoundsConst.UI, (int)clip, volume, delay);
}
