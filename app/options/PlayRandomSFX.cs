using Orvane.SoundManagerModule.Runtime;
using Orvane.Tavrenic.Sounds;

namespace Orvane.OptionsMenu.AudioMix;

/// <summary>Lets the player hear the effects at their current volume.</summary>
public static class PlayRandomSFX
{
    public static void PlayOneShotRandom() => SoundManager.PlayOneShotRandom(SoundsConst.SFX);
}
