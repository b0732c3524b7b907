/*
 * Plays one menu session through favourites, playlists and search, with a picture at each state.
 * It is a single chain on one game: the empty pictures come before anything is added, the chapters
 * picked once go into both the favourites and the playlist, and the last pictures reuse that
 * playlist.
 */
using Orvane.Tavrenic.Tools.Harness;

namespace Orvane.Tavrenic.Tools;

public static class ListScreens
{
    /// <summary>
    /// Typed as the new name, then used as the label to open, so both uses must stay the same text.
    /// </summary>
    private const string PLAYLIST = "Révisions du partiel 📚";

    public static void Tour(Camera camera)
    {
        using var game = TestGame.StartInMenu();
        game.Open("Listes");
        camera.Shoot(game, "playlists-empty");
        game.Open("Favoris");
        camera.Shoot(game, "favorites-empty");
        game.Open("Playlists", "Nouvelle playlist");
        camera.Shoot(game, "renaming");
        game.NamePlaylist(PLAYLIST);
        camera.Shoot(game, "playlist-empty");

        game.Open("Disciplines", "Mathématiques", "Licence 1", "Analyse", "Algèbre");
        game.Open("Intégrales généralisées", "Matrices", "Nombres complexes", "Add to favorites");
        camera.Shoot(game, "favorites-added");
        game.DismissAlert();
        // The three chapters are not picked again after the alert: this step relies on the
        // selection outliving it.
        game.Open("Add to playlist");
        camera.Shoot(game, "add-to-playlist");
        game.Open(PLAYLIST);
        camera.Shoot(game, "playlist");
        game.Open("Start deleting");
        camera.Shoot(game, "playlist-deleting");
        game.Open("Terminé", "Back");
        camera.Shoot(game, "playlists");
        game.Open("Favoris");
        camera.Shoot(game, "favorites");
        game.Open("Start deleting");
        camera.Shoot(game, "favorites-deleting");

        game.Open("Disciplines");
        // One text per outcome: "mat" for results, "m" for a text below the minimum length,
        // "ornithorynque" for no match.
        foreach (var (text, screen) in new[] { ("mat", "search"), ("m", "search-too-short"), ("ornithorynque", "search-empty") })
        {
            game.Search(text);
            camera.Shoot(game, screen);
        }

        // Comes last, since the earlier playlist pictures need the chapter's file; the playlist
        // still lists the chapter afterwards.
        File.Delete(game.SavedFile("*analyse.tvue"));
        game.Open("Listes", "Playlists", PLAYLIST);
        camera.Shoot(game, "playlist-chapter-missing");
        game.Open("Jouer");
        camera.Shoot(game, "playlist-partly-played");
    }
}
