/*
 * Ties each discipline id to a colour, an icon and an owl, and registers the results under those
 * ids. Building the list reads Cast, which initialises the owls first if nothing else has.
 */
using Orvane.Tavrenic.Data.Gameplay;
using Orvane.Tavrenic.Menu;

namespace Orvane.Tavrenic.Authoring.Characters;

/// <summary>Each discipline's colour, icon and character, under the id that the content server gives it.</summary>
public static class DisciplineVisuals
{
    public static IReadOnlyList<SoDisciplineVisual> All { get; } =
    [
        Visual(SoDisciplineVisual.DEFAULT_DISCIPLINE_ID, Palette.Action, Icons.Tutorial, Cast.Professor),
        Visual("maths", Palette.Violet, Icons.Maths, Cast.Mathematician),
        Visual("physique", Palette.Blue, Icons.Physics, Cast.Physicist),
        Visual("chimie", Palette.Orange, Icons.Chemistry, Cast.Chemist),
        Visual("biologie", Palette.Green, Icons.Biology, Cast.Biologist),
        Visual("informatique", Palette.Pink, Icons.Computing, Cast.Programmer),
        Visual("geologie", Palette.Brown, Icons.Geology, Cast.Geologist),
        Visual("economie", Palette.Teal, Icons.Economics, Cast.Economist),
    ];

    public static void Register(AssetLibrary assets)
    {
        foreach (var visual in All)
            assets.Register(visual.Id, () => visual);
    }

    /// <summary>
    /// The one icon fills both the icon and the symbol. The owl is stored by name, not by
    /// reference, and that name is the address under which Cast.Register files it.
    /// </summary>
    private static SoDisciplineVisual Visual(string id, Color color, Icon icon, SoCharacterData character) =>
        new() { Id = id, Color = color, Icon = icon, Symbol = icon, CharacterIds = [character.Name] };
}
