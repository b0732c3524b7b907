namespace Orvane.Engine.Platform;

/// <summary>
/// The settings that the game reads with no value of its own to fall back on, each a text that is not empty. They are read
/// only through <see cref="Settings.Require"/>, which takes nothing else: so a new one is added here, and the launch, which
/// checks every one of them before the window opens, cannot miss it.
/// </summary>
public enum RequiredSetting
{
    GameId,
    AppName,
    AppIdentifier,
    OauthState,
    LoginDataPassword,
    PrivacyAuthorityUrl,
    PrivacyContactEmail,
    XapiIdentifierBase,
    XapiAgentMailPattern,
    XapiDigestKey,
    SaveSalt,
    LegacyScoreToken,
    CoinFilePassword,
    ExperienceFilePassword,
}

public static class RequiredSettingKeys
{
    /// <summary>The key in the settings' files: the name, its first letter in lower case.</summary>
    public static string Key(this RequiredSetting setting)
    {
        var name = setting.ToString();
        return char.ToLowerInvariant(name[0]) + name[1..];
    }
}
