using Orvane.SoundManagerModule.Runtime;
using Orvane.SoundManagerModule.Runtime.Utils;

namespace Orvane.Tavrenic.Sounds;

/// <summary>Loads the game's sounds and starts the music. If that fails, the game goes on without.</summary>
public sealed class InitializeSoundManager(MainSoundData mainSoundData) : Component
{
    private const int MUSIC_LOOP = 0;

    private readonly MainSoundData _mainSoundData = mainSoundData;

    public void PlaySoundUi(int soundIndex) => SoundManager.PlayOneShot(SoundsConst.UI, soundIndex);

    protected override void OnStarted()
    {
        if (SoundManager.Instance is not { } manager)
            return;
        manager.LoadNewSoundData(_mainSoundData);
        if (_mainSoundData.GetAudioSource(SoundsConst.MUSIC) != null)
            manager.Play(SoundsConst.MUSIC, MUSIC_LOOP, loopable: true);
    }
}
