/*
 * Guards the equality of LayoutOptions by building one variant for each writable property and
 * comparing all of them pairwise.
 */
using Orvane.Engine.Text;

namespace Orvane.Tests.Engine.Text;

public sealed class LayoutOptionsTests
{
    /// <summary>A label keeps its layouts by their options: any member that equality missed would hand back a stale one.</summary>
    [Fact]
    public void EveryMemberTellsTwoOptionsApartAndEqualOnesHashAlike()
    {
        var plain = new LayoutOptions(16);
        LayoutOptions[] each =
        [
            plain with { FontSize = 17 },
            plain with { Width = 100 },
            plain with { Height = 100 },
            plain with { Alignment = HorizontalAlignment.Center },
            plain with { Wrap = false },
            plain with { MaxLines = 2 },
            plain with { Ellipsis = true },
            plain with { MinFontSize = 10 },
            plain with { LineHeight = 1 },
        ];
        // Reflection ties the list to the type: a new writable property without its own variant
        // makes the counts differ and fails here.
        Assert.Equal(typeof(LayoutOptions).GetProperties().Count(property => property.CanWrite), each.Length);

        LayoutOptions[] all = [plain, .. each];
        for (var i = 0; i < all.Length; i++)
        {
            var copy = all[i] with { };
            Assert.Equal(all[i], copy);
            Assert.Equal(all[i].GetHashCode(), copy.GetHashCode());
            // Starting at i + 1 compares each pair once, so ten options give 45 pairs.
            for (var j = i + 1; j < all.Length; j++)
                Assert.NotEqual(all[i], all[j]);
        }
        // NaN == NaN is false in C#, so an equality written with that operator would never find
        // such a layout again.
        Assert.Equal(plain with { MinFontSize = float.NaN }, plain with { MinFontSize = float.NaN });
    }
}
