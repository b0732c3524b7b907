/*
 * Checks the drawn characters and their lines. The first test installs the game and follows each
 * discipline id from the content folder to its visual, and on to the character that the visual
 * names. The other two walk through Cast.All: each pose is drawn on white paper and read back by
 * its pixels, and each set of dialog lines is counted and measured in French.
 */
using Orvane.Tavrenic.Authoring;
using Orvane.Tavrenic.Authoring.Characters;
using Orvane.Tavrenic.Data.Gameplay;
using Orvane.Tavrenic.Menu;
using SkiaSharp;

namespace Orvane.Tests.Authoring;

public sealed class CastTests
{
    [Fact]
    public void Every_sample_discipline_has_a_visual_whose_character_loads()
    {
        using var host = new HeadlessHost();
        Game.Install(host.Runtime);
        var ids = Directory.GetFiles(Path.Combine(AppContext.BaseDirectory, "content", "disciplines"))
            .Select(Path.GetFileNameWithoutExtension);

        Assert.NotEmpty(ids);
        Assert.All(ids.Append(SoDisciplineVisual.DEFAULT_DISCIPLINE_ID), id =>
        {
            // Assert.Single also demands that a visual names exactly one character.
            var character = Assert.Single(host.Runtime.Assets.Load<SoDisciplineVisual>(id!).CharacterIds);
            Assert.Equal(character, host.Runtime.Assets.Load<SoCharacterData>(character).Name);
        });
    }

    [Fact]
    public void Every_pose_is_drawn_whole_within_its_frame()
    {
        using var host = new HeadlessHost(new() { Width = 240, Height = 240 });
        host.Show(new Panel(Color.White).On("Paper", new Image().On("Owl").As(out var owl)));

        Assert.All(Cast.All.SelectMany(character => character.GetSprites().Values.Append(character.GetContestSprite())), pose =>
        {
            owl.Picture = pose;
            using var shot = SKBitmap.Decode(host.Screenshot().EncodePng());
            var edges = Enumerable.Range(0, 240).SelectMany(i => new (int X, int Y)[] { (i, 0), (i, 239), (0, i), (239, i) });
            // A border pixel that is not white means that the pose touches or crosses its frame.
            Assert.DoesNotContain(edges, point => shot.GetPixel(point.X, point.Y) != SKColors.White);
            // An empty picture would pass the border check, so a painted pixel is required here as
            // well.
            Assert.NotEqual(SKColors.White, shot.GetPixel(120, 170));
        });
    }

    [Fact]
    public void Every_moment_has_several_lines_short_enough_to_read_in_passing() =>
        Assert.All(Cast.All.SelectMany(character => character.GetDialogs().Values), lines =>
        {
            Assert.True(lines.Count >= 3);
            Assert.All(lines, line => Assert.InRange(line.GetFrenchString().Length, 1, 45));
        });
}
