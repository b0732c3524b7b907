/*
 * Holds the texts of the playlist and favorites screens, each as a pair with the French first and
 * the English second. Longer ones break their lines by hand, and some French ones use a no-break
 * space to hold punctuation to the word before it.
 */
namespace Orvane.Tavrenic.Authoring.Menu;

public static class ListsStrings
{
    public static readonly LocalizedString Playlists = new("Playlists", "Playlists");
    /// <summary>
    /// The catalog handler gets this as a pattern: {0} is a slot for a value, so 3 would give
    /// "Playlist 3". Both languages must keep the slot.
    /// </summary>
    public static readonly LocalizedString NumberedName = new("Playlist {0}", "Playlist {0}");
    public static readonly LocalizedString NewPlaylist = new("Nouvelle playlist", "New playlist");
    public static readonly LocalizedString NoPlaylist = new(
        "Aucune playlist pour l’instant.\nCrées-en une pour regrouper tes chapitres\u00A0!",
        "No playlists yet.\nMake one to gather your chapters!");

    public static readonly LocalizedString NamePlaceholder = new("Nom de la playlist", "Name of the playlist");
    /// <summary>
    /// Ends renaming as well as deleting, as DoneButton uses it for both, so it must not name
    /// either mode.
    /// </summary>
    public static readonly LocalizedString Done = new("Terminé", "Done");
    public static readonly LocalizedString DeletePlaylist = new("Supprimer la playlist", "Delete the playlist");
    /// <summary>
    /// Quotes the name of a tab in both languages, as NoFavorite does; renaming that tab means
    /// changing these too.
    /// </summary>
    public static readonly LocalizedString NoChapter = new(
        "Cette playlist est vide.\nCoche des chapitres dans l’onglet Disciplines pour les y ajouter.",
        "This playlist is empty.\nTick chapters in the Subjects tab to add them.");
    public static readonly LocalizedString ChaptersLeftOut = new(
        "Certains chapitres ne sont plus sur ton appareil\u00A0: la partie se jouera sans eux.",
        "Some chapters are no longer on your device: the game will leave them out.");

    public static readonly LocalizedString AddToPlaylist = new("Ajouter à une playlist", "Add to a playlist");
    public static readonly LocalizedString PlaylistFull = new(
        "Il n’y a pas assez de place dans cette playlist. Choisis moins de chapitres, ou une autre playlist.",
        "There is not enough room in this playlist. Pick fewer chapters, or another playlist.");
    /// <summary>
    /// For failures other than a lack of room, which PlaylistFull covers.
    /// </summary>
    public static readonly LocalizedString PlaylistFailed = new(
        "Impossible d’ajouter ces chapitres pour l’instant.", "These chapters cannot be added right now.");

    public static readonly LocalizedString NoFavorite = new(
        "Aucun favori pour l’instant.\nCoche des chapitres dans l’onglet Disciplines, puis touche l’étoile.",
        "No favourites yet.\nTick chapters in the Subjects tab, then tap the star.");
}
