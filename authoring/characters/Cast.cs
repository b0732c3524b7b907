/*
 * Defines each owl from a drawing and a script, and registers them all as assets. Every character
 * is built by Character when the class is initialised, so the first use of any one of them pays
 * for the whole cast. Register then only hands out those finished instances.
 */
using Orvane.Tavrenic.Data.Gameplay;

namespace Orvane.Tavrenic.Authoring.Characters;

/// <summary>The owls. A character's name is its asset address.</summary>
public static class Cast
{
    /// <summary>
    /// Takes its name from the shared default constant rather than from the field, so renaming the
    /// field does not change its address.
    /// </summary>
    public static readonly SoCharacterData Professor = Character(
        CharacterData.DEFAULT_CHARACTER, new Owl(Palette.Violet, Headwear.Mortarboard, Props.Diploma), ProfessorLines.All);

    public static readonly SoCharacterData Mathematician = Character(
        nameof(Mathematician), new Owl(Palette.Violet, Headwear.BeretAndGlasses, Props.SetSquare), MathematicianLines.All);

    public static readonly SoCharacterData Physicist = Character(
        nameof(Physicist), new Owl(Palette.Blue, Headwear.Apple, Props.Magnet), PhysicistLines.All);

    public static readonly SoCharacterData Chemist = Character(
        nameof(Chemist), new Owl(Palette.Orange, Headwear.Goggles, Props.Flask), ChemistLines.All);

    public static readonly SoCharacterData Biologist = Character(
        nameof(Biologist), new Owl(Palette.Green, Headwear.Sprout, Props.Magnifier), BiologistLines.All);

    public static readonly SoCharacterData Programmer = Character(
        nameof(Programmer), new Owl(Palette.Pink, Headwear.Headphones, Props.Terminal), ProgrammerLines.All);

    public static readonly SoCharacterData Geologist = Character(
        nameof(Geologist), new Owl(Palette.Brown, Headwear.Helmet, Props.Pick), GeologistLines.All);

    public static readonly SoCharacterData Economist = Character(
        nameof(Economist), new Owl(Palette.Teal, Headwear.BowlerAndBowTie, Props.Chart), EconomistLines.All);

    /// <summary>
    /// Must stay below the fields: static initialisers run in textual order, and a list placed
    /// above them would be filled with nulls.
    /// </summary>
    public static IReadOnlyList<SoCharacterData> All { get; } =
        [Professor, Mathematician, Physicist, Chemist, Biologist, Programmer, Geologist, Economist];

    public static void Register(AssetLibrary assets)
    {
        foreach (var character in All)
            assets.Register(character.Name, () => character);
    }

    /// <summary>
    /// Makes one dialog per CharacterDialogKey, with the owl's own lines before the common ones:
    /// three of its own and two common give five. A new key is therefore looked up in every script
    /// and in the common lines.
    /// </summary>
    private static SoCharacterData Character(string name, Owl owl, Script script) => new(
        name,
        idleSprite: owl.In(Pose.Idle),
        loseSprite: owl.In(Pose.Lose),
        winSprite: owl.In(Pose.Win),
        contestSprite: owl.In(Pose.Contest),
        Enum.GetValues<CharacterDialogKey>().ToDictionary(
            moment => moment.ToString(),
            moment => new Dialog([.. script[moment].Concat(CommonLines.All[moment]).Select(InFrench)])));

    private static ThemeLocalizedString InFrench(string line) => new() { [ThemeLocalizedString.FR_KEY] = line };
}
