/*
 * Holds the French and English wording of the in-app browser, which WebViewPanel reads as it
 * builds its bar, waiting panel and error dialog; each failure's title is paired there with the
 * text of the same name.
 */
namespace Orvane.Tavrenic.Authoring.WebView;

public static class WebViewStrings
{
    public static readonly LocalizedString Title = new("Orvane");
    /// <summary>
    /// Shared by the slow-load notice and the error dialog, so a new wording must suit both
    /// buttons.
    /// </summary>
    public static readonly LocalizedString Close = new("Fermer", "Close");
    /// <summary>
    /// Written without dots, because the waiting panel animates none to three of them in a label
    /// beside it.
    /// </summary>
    public static readonly LocalizedString Loading = new("Chargement", "Loading");
    public static readonly LocalizedString LoadFailedTitle = new("Page indisponible", "Page unavailable");

    public static readonly LocalizedString LoadFailed = new(
        "La page n’a pas pu être chargée. Vérifie ta connexion, puis réessaie.",
        "The page could not be loaded. Check your connection, then try again.");

    public static readonly LocalizedString NoBrowserTitle = new("Navigateur introuvable", "No browser found");

    public static readonly LocalizedString NoBrowser = new(
        "Pour afficher cette page, installe Chromium, Chrome ou Edge. En attendant, tu peux jouer en mode invité.",
        "To show this page, install Chromium, Chrome or Edge. Meanwhile, you can play as a guest.");

    public static readonly LocalizedString BrowserStoppedTitle = new("Page interrompue", "Page stopped");

    public static readonly LocalizedString BrowserStopped = new(
        "Le navigateur qui affichait la page s’est arrêté. Ferme, puis rouvre la page pour le relancer.",
        "The browser that showed this page has stopped. Close, then open the page again to restart it.");
}
