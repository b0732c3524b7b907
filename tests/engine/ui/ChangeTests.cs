/*
 * Checks that Change's methods return true and store the value only when it differs from the one
 * held, for numbers, nullables, strings, enums and references.
 */
using Orvane.Engine.Ui;

namespace Orvane.Tests.Engine;

public sealed class ChangeTests
{
    private enum Small : byte { A, B = 200 }

    /// <summary>
    /// The low 32 bits of B are all zero, like A, so a comparison narrowed to an int would miss the
    /// change.
    /// </summary>
    private enum Wide : long { A, B = 1L << 40 }

    private sealed record Named(string Name);

    [Fact]
    public void EachFormTellsAChangeFromTheSameValueWrittenAgain()
    {
        var number = float.NaN;
        // NaN counts as equal to itself here, though the == operator says otherwise.
        Assert.False(Change.Apply(ref number, float.NaN));
        Assert.True(Change.Apply(ref number, 1));
        Assert.Equal(1, number);

        float? optional = null;
        Assert.False(Change.Apply(ref optional, null));
        Assert.True(Change.Apply(ref optional, 0));
        Assert.False(Change.Apply(ref optional, 0));
        Assert.True(Change.Apply(ref optional, null));
        Assert.Null(optional);

        string? text = null;
        Assert.False(Change.Apply(ref text, null));
        Assert.True(Change.Apply(ref text, "a"));
        // This string is another instance with the same content, so comparing references would
        // report a change.
        Assert.False(Change.Apply(ref text, new string('a', 1)));

        var small = Small.A;
        Assert.True(Change.ApplyEnum(ref small, Small.B));
        Assert.False(Change.ApplyEnum(ref small, Small.B));
        var wide = Wide.A;
        Assert.True(Change.ApplyEnum(ref wide, Wide.B));
        Assert.Equal(Wide.B, wide);

        Named? named = new("x");
        // Records compare by content, so a new but equal instance is no change.
        Assert.False(Change.ApplyReference(ref named, new Named("x")));
        Assert.True(Change.ApplyReference(ref named, null));
        Assert.False(Change.ApplyReference(ref named, null));
    }
}
