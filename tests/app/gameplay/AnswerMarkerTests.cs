/*
 * Checks the player markers that an answer tile creates when it is given a marker template. The
 * test starts a game with a second player, builds a tile by hand around the Marker factory,
 * initialises it with the running game's displays, then looks through the hidden markers below it.
 */
using Orvane.LaTex.Display;
using Orvane.Tavrenic.Authoring;
using Orvane.Tavrenic.Authoring.Kit;
using Orvane.Tavrenic.Gameplay.LaTex;
using Orvane.Tavrenic.Gameplay.UI;
using Orvane.Tavrenic.Tools.Harness;

namespace Orvane.Tests.App.Gameplay;

/// <summary>The game's own tile has no markers, as there is only ever the one player.</summary>
public sealed class AnswerMarkerTests
{
    [Fact]
    public void ATileGivenATemplateKeepsAHiddenMarkerForEachPlayerWithTheirNameAsWritten()
    {
        using var game = TestGame.StartInMenu();
        // Added before the game starts, so that it counts two players. The unclosed tag in the
        // name would vanish from the label if it were read as markup.
        Radios.Current.InitData.Players.List.Add(new() { Username = "<b>Zoé", Avatar = Icons.User });
        game.PlayQuestions(Quiz.Mode(), Quiz.Question());
        game.WaitForQuestion();
        var (image, button, markers) = (new Image().On("Face"), new Button().On("Button"), new SceneObject("Markers"));
        var display = new DefaultQuizLaTexDisplay(new DefaultLaTexDisplay(image), image);
        var zoomer = new QuizLaTexZoomer(game.Gameplay, display, button, false, QuizLaTexZoomer.ZoomType.Answer, null);
        Dictionary<AnswerDisplayState, StateColors> colors = [];
        var coloring = new AnswerColoring(new FadeGroup(), image, image, image, colors);
        var tile = game.Host.Show(
            new AnswerDisplay(game.Gameplay, display, coloring, zoomer, zoomer, button, button, (markers, new("Marker", Marker)))
                .On("Tile", markers));

        tile.Initialize(
            game.Runtime.Scenes.FindAll<QuizLaTexZoomDisplay>()[0], game.Gameplay.References.QuestionDisplayController);

        Assert.Equal([false, false], markers.Children.Select(marker => marker.IsActive));
        // The markers are inactive, so a search without includeInactive would pass over them.
        Assert.Equal("<b>Zoé", markers.Children[1].FindBelow<Label>(includeInactive: true)?.ShownText);
        Assert.Same(Icons.User, markers.Children[1].FindBelow<Image>(includeInactive: true)?.Picture);
    }

    private static FtPlayerAvatar Marker()
    {
        // Both parts are passed to the avatar and also placed below its object, where the test's
        // searches find them.
        var (picture, name) = (new Image().On("Picture"), new Label().On("Name"));
        return new FtPlayerAvatar(picture, name).On("Marker", picture, name);
    }
}
