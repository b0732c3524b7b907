/*
 * Builds a row with the caller's back button and a card that takes the remaining width. The card
 * carries two components: the view of the discipline, and a second one that gets that view and the
 * character's picture, so the view has to be made first. The caller receives the view to connect
 * it.
 */
using Orvane.Tavrenic.Menu;
using static Orvane.Tavrenic.Authoring.Menu.MenuWidgets;

namespace Orvane.Tavrenic.Authoring.Menu;

/// <summary>The card that names the discipline above its years and its course units.</summary>
public static class DisciplineHeader
{
    private const float HEIGHT = 200;
    private const float MEDAL = 152;
    private const float CHARACTER = 176;

    public static SceneObject Build(Button back, out DisciplineButtonView view)
    {
        // The level line comes apart from the medal, so that it can stand under the name here.
        var medal = DisciplineMedal(MEDAL, out var level);
        var card = CardButton("Discipline header", Row(Gap.MEDIUM,
            medal,
            Column(Gap.NONE, Title().InInk().Limited().As(out var name), level).Grow(),
            Picture().Size(CHARACTER).As(out var character)).Padded(Edges.Symmetric(Gap.MEDIUM, 0)));
        view = new DisciplineButtonView(card, medal, name, Radios.Current.MenuEvents).On(card);
        card.With(new DisciplineCharacterView(view, character));
        return Row(Gap.SMALL, back, card.Height(HEIGHT).Grow());
    }
}
