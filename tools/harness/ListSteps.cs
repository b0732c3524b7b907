using Orvane.Tavrenic.Menu;

namespace Orvane.Tavrenic.Tools.Harness;

/// <summary>A player's steps among playlists, favorites, search results and contests.</summary>
public static class ListSteps
{
    extension(TestGame game)
    {
        /// <summary>Once the name of the opened playlist is selected: types over it, and confirms.</summary>
        public void NamePlaylist(string name)
        {
            game.Host.RunUntil(
                () => game.Runtime.Scenes.Find<OpenedPlaylistView>()?.Object.FindBelow<TextField>()
                    is { SelectedText.Length: > 0 },
                description: "the selected name");
            game.Player.Type(name);
            game.Player.Press(Key.Enter);
            game.WaitForMenu();
        }

        /// <summary>Replaces the text of the search field, and submits it.</summary>
        public void Search(string text)
        {
            game.Tap("Search");
            game.Runtime.Scenes.Find<ThemeSearchBar>()?.SearchInput.SelectAll();
            game.Player.Press(Key.Backspace);
            game.Player.Type(text);
            game.Player.Press(Key.Enter);
            game.Host.Advance(seconds: 1);
        }

        /// <summary>From the home screen: turns the carousel to the contest, opens it, and waits for its ranking.</summary>
        public void OpenContest(string name)
        {
            game.WaitForCarousel();
            while (!game.Player.Sees(name))
            {
                game.Tap("Next contest");
                game.WaitForCarousel();
            }

            game.Tap(name);
            game.WaitForRanking();
        }

        public void WaitForCarousel() => game.Host.RunUntil(() => game.Player.CanTap("Contest banner"), description: "a contest");

        /// <summary>Gives the texts of the player's own row: rank, name and score.</summary>
        public string[] WaitForRanking()
        {
            ScoreSample? own = null;
            game.Host.RunUntil(
                () => (own = game.Player.FindAll("Own score").FirstOrDefault()?.FindBelow<ScoreSample>()) != null,
                description: "the ranking");
            return own?.Texts() ?? [];
        }
    }

    /// <summary>What the labels of a widget show, in tree order.</summary>
    public static string[] Texts(this ISceneNode widget) =>
        [.. widget.Object.FindAllBelow<Label>().Select(label => label.ShownText)];
}
