/*
 * Holds the update prompt's title and button labels, French first and then English.
 */
namespace Orvane.Tavrenic.Authoring.Boot;

public static class BootStrings
{
    public static readonly LocalizedString UpdateTitle = new("Mise à jour", "Update");
    public static readonly LocalizedString Download = new("Télécharger", "Download");
    public static readonly LocalizedString Later = new("Plus tard", "Later");
}
