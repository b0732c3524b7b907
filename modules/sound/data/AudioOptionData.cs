namespace Orvane.SoundManagerModule.Runtime;

/// <summary>
/// A volume and a mute switch, kept in the preferences under the setting's name and combined with its parent's.
/// </summary>
public sealed class AudioOptionData(string name, AudioOptionData? parent = null)
{
    private const string PLAYER_PREF_KEY = "Audio{0}_{1}";
    private const string VOL = "Volume";
    private const string MUTE = "Mute";

    /// <summary>Carries the effective state.</summary>
    public event Action<bool>? OnMute;

    /// <summary>Carries the volume for the audio sources.</summary>
    public event Action<float>? OnVolumeChanged;

    public string VOLUME_KEY { get; } = Key(VOL, name);
    public string MUTE_KEY { get; } = Key(MUTE, name);

    public float LocalVolume => Preferences.GetFloat(VOLUME_KEY, 1);
    public float ParentVolume => parent?.Volume ?? 1;
    public bool LocalMute => Preferences.GetInt(MUTE_KEY) > 0;
    public bool ParentMute => parent?.Mute ?? false;

    /// <summary>Reads the effective volume, but writes the local one.</summary>
    public float Volume
    {
        get => LocalVolume * ParentVolume;
        set
        {
            Preferences.SetFloat(VOLUME_KEY, Math.Clamp(value, 0, 1));
            OnVolumeChanged?.Invoke(ParentVolume * value);
        }
    }

    /// <summary>Reads the effective state, but writes the local one.</summary>
    public bool Mute
    {
        get => ParentMute || LocalMute;
        set
        {
            Preferences.SetInt(MUTE_KEY, value ? 1 : 0);
            OnMute?.Invoke(value || ParentMute);
        }
    }

    private static Preferences Preferences => Engine.Runtime.Current.Preferences;

    /// <summary>Passes the parent's changes on from now on. To be called once.</summary>
    public void Initialize()
    {
        if (parent == null)
            return;
        parent.OnMute += _ => OnMute?.Invoke(Mute);
        parent.OnVolumeChanged += _ => OnVolumeChanged?.Invoke(Volume);
    }

    private static string Key(string kind, string name) =>
        string.Format(System.Globalization.CultureInfo.InvariantCulture, PLAYER_PREF_KEY, kind, name);
}
