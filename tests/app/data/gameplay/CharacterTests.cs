/*
 * Checks how a character picks a line for a moment and how characters are looked up by id, both
 * run on a headless host.
 */
using Orvane.Tavrenic.Authoring.Kit;
using Orvane.Tavrenic.Data.Gameplay;

namespace Orvane.Tests.App.Data;

public sealed class CharacterTests
{
    /// <summary>
    /// "Win" has two lines to pick from. "Lose" has no line, "Wait" has one in German alone and
    /// "Start" has no entry, and those three must come out as the same empty text.
    /// </summary>
    private static readonly SoCharacterData Ada = new("ada", Icons.User, Icons.Close, Icons.Check, Icons.Heart,
        new Dictionary<string, Dialog>
        {
            ["Win"] = new(new ThemeLocalizedString("Bravo !"), new ThemeLocalizedString("Bien vu !")),
            ["Lose"] = new(),
            ["Wait"] = new(new ThemeLocalizedString { ["DE"] = "Moment" }),
        });

    [Theory]
    [InlineData(CharacterDialogKey.Win, "Bien vu !", "Bravo !")]
    [InlineData(CharacterDialogKey.Lose, "")]
    [InlineData(CharacterDialogKey.Wait, "")]
    [InlineData(CharacterDialogKey.Start, "")]
    public void ACharacterSaysAnyLineOfTheMomentOrNothing(CharacterDialogKey moment, params string[] expected)
    {
        using var host = new HeadlessHost();
        var character = new CharacterData(Ada);

        // Twenty draws make it very unlikely that one of the two "Win" lines is missed; sorting
        // the distinct results removes the effect of draw order.
        var said = Enumerable.Range(0, 20).Select(_ => host.Run(character.GetDialogText(moment)));

        Assert.Equal(expected, said.Distinct().Order());
    }

    [Fact]
    public void AMissingCharacterIsReportedButAMissingDefaultFails()
    {
        using var host = new HeadlessHost();
        host.Runtime.Assets.Register("ada", () => Ada);

        Assert.Same(Icons.Check, host.Run(CharacterData.TryGetCharacter("ada")).Character?.GetSprite(CharacterState.Win));
        Assert.False(host.Run(CharacterData.TryGetCharacter("")).Found);
        Assert.False(host.Run(CharacterData.TryGetCharacter("nobody")).Found);
        // Exactly one exception is expected, so the empty id looked up before must have been
        // refused silently.
        Assert.Contains("nobody", Assert.Single(host.TakeExceptions()).Message);
        Assert.Throws<KeyNotFoundException>(() => host.Run(CharacterData.GetDefaultCharacter()));
    }
}
