/*
 * Gathers the wording of the login screen, the consent popup and the account options. The first
 * group pairs two languages, while the options use plain constants that serve as both key and
 * text.
 */
using Orvane.OptionsMenu.Portal;

namespace Orvane.Tavrenic.Authoring.Account;

public static class AccountStrings
{
    /// <summary>
    /// French comes first, then English; both are strings, so a swap would still compile.
    /// </summary>
    public static readonly LocalizedString Connect = new("Se connecter", "Sign in");
    public static readonly LocalizedString PlayAsGuest = new("Jouer en invité", "Play as a guest");
    public static readonly LocalizedString AutoConnect = new("Connexion automatique", "Sign in automatically");
    public static readonly LocalizedString Connecting = new("Connexion en cours…", "Signing in…");
    public static readonly LocalizedString ForceOffline = new("Rester hors ligne", "Stay offline");
    public static readonly LocalizedString Understood = new("Compris", "Got it");
    public static readonly LocalizedString ConsentTitle = new("Tes données", "Your data");

    // The options are named by keys, which read as themselves.
    public const string REGION = "Compte";
    /// <summary>
    /// Borrowed from the portal options, so that both sides keep the same key.
    /// </summary>
    public const string LOGIN = PortalOptions.LOGIN;
    public const string SEND_DATA = "Envoyer mes données";
    public const string PRIVACY = "Confidentialité";
    public const string CONTACT = "Nous contacter";
    public const string DELETE = "Supprimer mon compte";
}
