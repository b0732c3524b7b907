/*
 * Checks how localized text is resolved: number formats and plurals by locale, fallbacks for what
 * is missing, and labels that refresh themselves. Each test creates a host before it touches
 * Localizer.Current, whose locale and variables drive the results.
 */
using Orvane.Engine.Localization;

namespace Orvane.Tests.Engine.Localization;

public sealed class LocalizationTests
{
    /// <summary>
    /// French comes first, then English. The part before the bar is the singular: French uses it
    /// for 0 and 1.5, English only for 1.
    /// </summary>
    private static readonly LocalizedString Lives = new("{0} {0:vie|vies}", "{0} {0:life|lives}");

    [Theory]
    [InlineData("fr", 0, "0 vie")]
    [InlineData("fr", 1.5, "1,5 vie")]
    [InlineData("fr", 2, "2 vies")]
    [InlineData("en", 0, "0 lives")]
    [InlineData("en", 1, "1 life")]
    [InlineData("en", 1.5, "1.5 lives")]
    public void Numbers_and_plurals_follow_the_locale(string locale, double count, string expected)
    {
        using var host = new HeadlessHost();
        Localizer.Current.Locale = new Locale(locale);

        Assert.Equal(expected, Lives.Resolve(count));
    }

    [Fact]
    public void What_is_missing_falls_back_instead_of_failing()
    {
        using var host = new HeadlessHost();
        Localizer.Current.Locale = Locale.English;
        // With no English text the French one serves, and an unknown key resolves to itself.
        var years = new StringTable("Years") { ["L1"] = new("Licence {0:00}") };

        Assert.Equal("Licence 01", years["L1"].Resolve(1));
        Assert.Equal("M2", years["M2"].Resolve());
        // An inserted argument is not expanded again, and placeholders without a value stay as
        // written.
        Assert.Equal("{1} {1} {shop.cost} {x}", new LocalizedString("{0} {1} {shop.cost} {x}").Resolve("{1}"));
    }

    [Fact]
    public void A_label_follows_variables_and_the_locale_and_catches_up_when_shown_again()
    {
        using var host = new HeadlessHost();
        var label = new Label().On("Price");
        host.Show(label.With(new LocalizedLabel(label, new("Prix : {shop.cost}", "Price: {shop.cost}"))));

        Localizer.Current.SetVariable("shop", "cost", 50);
        Assert.Equal("Prix : 50", label.Text);

        label.Text = "Offert";
        // The label's text does not use this variable, so what was set by hand survives until the
        // locale changes.
        Localizer.Current.SetVariable("shop", "stock", 1);
        Assert.Equal("Offert", label.Text);

        Localizer.Current.Locale = Locale.English;
        Assert.Equal("Price: 50", label.Text);

        label.Object.SetActive(false);
        Localizer.Current.SetVariable("shop", "cost", 80);
        Assert.Equal("Price: 50", label.Text);
        label.Object.SetActive(true);
        Assert.Equal("Price: 80", label.Text);
    }
}
