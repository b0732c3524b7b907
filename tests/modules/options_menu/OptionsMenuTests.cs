/*
 * Builds options menus from data in a headless game and operates them as a player would, by taps,
 * typing and the text on the screen. Show passes the regions, with an optional string table and
 * templates, to an OptionsMenuHandler that fills _lines with one line per region title and option.
 * The tests then compare the lines, the visible text, the log or the events raised. The host and
 * _lines are fields, so each test case gets fresh ones, and Dispose closes the host afterwards.
 */
using Orvane.Engine.Localization;
using Orvane.OptionsMenu;
using Orvane.OptionsMenu.OptionEvents;
using Orvane.Tavrenic.Authoring.Kit;
using Orvane.Tavrenic.Authoring.Options;
using Orvane.Tavrenic.Authoring.ScreenKit;

namespace Orvane.Tests.Modules.Options;

public sealed class OptionsMenuTests : IDisposable
{
    private readonly HeadlessHost _host = new();
    /// <summary>
    /// The menu starts with a stale child. Tests that compare the complete list of lines therefore
    /// also prove that the handler empties the column before filling it.
    /// </summary>
    private readonly SceneObject _lines = Widgets.Column(Gap.SMALL, Widgets.Group("Left over"));

    public void Dispose() => _host.Dispose();

    [Fact]
    public void All_seven_kinds_are_operated_by_taps()
    {
        _host.Resize(540, 1280);
        Show([SampleOptions.Region(show: true)]);
        var player = _host.Player;
        // Building the menu may log too, so only the entries added from here on count as sent by
        // the taps.
        var loggedAtFirst = _host.LogEntries.Count;

        foreach (var name in new[] { "Bouton", "Check box", "Switch", "Field" })
            player.Tap(name);
        player.Type("Été");
        player.Press(Key.Enter);
        var bar = player.VisiblePart(player.FindAll("Slider").Single());
        player.Drag(bar.Center, bar.Max);
        foreach (var name in new[] { "Un", "Trois", "Increment", "Increment", "Increment", "Decrement" })
            player.Tap(name);

        // The samples log the full type name of the value, such as "System.String value: Bouton";
        // cutting the common prefix keeps the expectations short.
        var sent = _host.LogEntries.Skip(loggedAtFirst).Select(entry => entry.PlainMessage["System.".Length..]).ToArray();
        Assert.Equal(
            ["String value: Bouton", "Boolean value: False", "Boolean value: False", "String value: Été"],
            sent[..4]);
        // A drag may send any number of slider values, so only the two ends of the list are
        // compared. The last slider value is 1, the far end of the bar, and 2 is the index of
        // "Trois" counted from zero. The counter adds no entry here: its three increments and one
        // decrement show as the "2" on the screen.
        Assert.Equal(["Single value: 1", "Int32 value: 2"], sent[^2..]);
        Assert.Equal(["Compteur", "2", "Sub Option 1", "Sub Option 2"], player.ReadScreen().TakeLast(4));
    }

    [Fact]
    public void The_samples_open_each_kind_of_choice_popup_and_animate_it()
    {
        ScreenServices.Install(_host.Runtime);
        Show([SampleOptions.Region(show: true)]);
        var player = _host.Player;

        player.Tap("Choices");
        player.Type("3");
        player.Tap("Choix");
        // The popup is animated, so it gets 0.3 s to open or close before it is read or tapped.
        _host.Advance(0.3);
        Assert.True(player.Sees("This is a Choice Popup with 3 choices."));
        // The number typed into "Choices" decides how many buttons the popup offers: with 3, a
        // third exists and a fourth does not.
        Assert.Equal((true, false), (player.CanTap("Choice 3"), player.CanTap("Choice 4")));
        player.Tap("Choice 2");
        _host.Advance(0.3);
        Assert.False(player.Sees("This is a Choice Popup"));

        player.Tap("Case");
        _host.Advance(0.3);
        player.Tap("Tick");
        player.Tap("Choice 1");
        _host.Advance(0.3);
        Assert.False(player.CanTap("Choices"));

        player.Tap("Saisie");
        _host.Advance(0.3);
        player.Tap("Answer");
        player.Type("bonjour");
        player.Tap("Choice 3");
        Assert.True(_host.HasLogged("bonjour"));
    }

    [Fact]
    public void What_is_hidden_or_has_no_template_is_skipped_and_the_rest_is_built_in_order()
    {
        // Three reasons to leave something out: an option that is hidden, a region that is hidden
        // together with its options, and an option whose template is null. Only the last one is
        // logged, and B1 after it must still be built.
        Show(
            [
                new("A", Button("A1"), new("Hidden", new OptionEvent_Button()) { Show = false }, Button("A2")),
                new("Hidden too", Button("H1")) { Show = false },
                new("B", new("Bare", new OptionEvent_Toggle()), Button("B1")),
            ],
            templates: OptionWidgets.Templates with { ToggleOption = null });

        Assert.Equal(["A", "A1", "A2", "B", "B1"], _lines.Children.Select(line => line.Name));
        Assert.Equal(["A", "A1", "A2", "B", "B1"], _host.Player.ReadScreen());
        Assert.True(_host.HasLogged("Toggle Option not set to an instance of an object"));
    }

    [Fact]
    public void What_an_enable_handler_sets_counts_as_a_change_only_after_the_first_showing()
    {
        List<string> events = [];
        var toggle = new OptionEvent_Toggle
        {
            OnEnable = option => option.EventSystemHandler.Value ^= true,
            OnDisable = _ => events.Add("hidden"),
            OnValueChanged = isOn => events.Add($"changed to {isOn}"),
        };
        Show(
            [new("Region", new OptionEvent("Toggle", toggle)) { Events = new() { OnEnable = _ => events.Add("region shown") } }]);
        // The handler flips the value at each showing. The first flip, false to true, happened
        // inside Show and raised nothing; hiding adds "hidden", and the second showing flips true
        // back to false, which is reported. The region's own OnEnable comes before that of its
        // option.
        _lines.SetActive(false);
        _lines.SetActive(true);

        Assert.Equal(["region shown", "hidden", "region shown", "changed to False"], events);
    }

    [Fact]
    public void Options_keep_their_own_flag_through_a_greyed_region()
    {
        Show([new("Region", Button("Free"), Button("Locked"))]);
        var region = _lines.FindBelow<OptionRegionModel>()!;
        region.Options[1].Interactable = false;

        // Greying the region must not overwrite the flags of its options, otherwise "Locked" would
        // come back enabled with the region.
        region.Interactable = false;
        Assert.False(_host.Player.CanTap("Free"));
        Assert.Equal(Palette.LightMuted, region.Options[0].NameLabel?.Color);

        region.Interactable = true;
        Assert.Equal((true, false), (_host.Player.CanTap("Free"), _host.Player.CanTap("Locked")));
    }

    /// <summary>
    /// Both indexes lie outside the two choices and are clamped: 7 becomes 1, the "yes" entry, and
    /// -2 becomes 0, the "no" entry.
    /// </summary>
    [Theory]
    [InlineData(7, "oui", "yes")]
    [InlineData(-2, "non", "no")]
    public void Texts_follow_the_locale_until_the_menu_is_destroyed(int index, string french, string english)
    {
        // The keys happen to equal the English texts; each entry gives the French text first and
        // the English one second.
        var table =
            new StringTable("Test") { ["yes"] = new("oui", "yes"), ["no"] = new("non", "no"), ["name"] = new("nom", "name") };
        Show(
            [
                new("name",
                    new("yes", new OptionEvent_InputField { PlaceholderText = "no" }),
                    new("name", new OptionEvent_Dropdown { Options = [new("no"), new("yes")], Value = index })),
            ],
            table);
        // Relabel takes a key and not a finished text, so the new label is translated as well and
        // still follows the later change of locale.
        _lines.FindBelow<OptionModel_InputField>()!.Relabel("name");
        Assert.Equal(["nom", "nom", "non", "nom", french], _host.Player.ReadScreen());

        Localizer.Current.Locale = Locale.English;
        Assert.Equal(["name", "name", "no", "name", english], _host.Player.ReadScreen());

        // Fetched before the menu is destroyed, because it could not be found below _lines
        // afterwards. A dropdown that still listened to the locale would turn "no" into "non".
        var dropdown = _lines.FindBelow<Dropdown>()!;
        _lines.DestroyNow();
        Localizer.Current.Locale = Locale.French;
        Assert.Equal("no", dropdown.Options[0].Text);
    }

    private static OptionEvent Button(string name) => new(name, new OptionEvent_Button());

    /// <summary>
    /// Without a table the names are shown as written, which lets most tests compare plain names
    /// with the screen.
    /// </summary>
    private void Show(OptionRegion[] regions, StringTable? table = null, OptionTemplates? templates = null) =>
        _host.Show(new OptionsMenuHandler(_lines, templates ?? OptionWidgets.Templates, regions, table).On("Options", _lines));
}
