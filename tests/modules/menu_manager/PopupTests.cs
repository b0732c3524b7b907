/*
 * Tests popups as a player meets them, with simulated taps and typing on a headless host. The
 * usual path is Start, then Take or Alert to get a popup from a pool of PopupManager, then Show,
 * and last a tap that closes it and sends it back to its pool. What is checked is what can be seen
 * or tapped, and whether a popup is still live. The test of the button row builds its popup by
 * hand and needs neither manager nor services.
 */
using Orvane.MenuManager.Popup;
using Orvane.MenuManager.Samples;
using Orvane.Tavrenic.Authoring.ScreenKit;
using Orvane.Tavrenic.Menu;
using static Orvane.Tavrenic.Authoring.Kit.Widgets;

namespace Orvane.Tests.Modules.MenuManager;

public sealed class PopupTests
{
    /// <summary>
    /// A point near the corner, clear of the popups. Tapping it is a tap beside them, and a hit
    /// test there tells whether something still blocks the screen.
    /// </summary>
    private static readonly Vector2 Outside = new(5, 5);

    /// <summary>
    /// The six rows are all the orders in which three popups can be closed.
    /// </summary>
    [Theory]
    [InlineData("ABC")]
    [InlineData("ACB")]
    [InlineData("BAC")]
    [InlineData("BCA")]
    [InlineData("CAB")]
    [InlineData("CBA")]
    public void Stacked_popups_closed_in_any_order_free_the_screen_with_the_last(string order)
    {
        using var host = Start();
        host.Show(Page(PrimaryButton(new("Jouer"))));

        // Side by side, so that each can be reached; the second round reuses the pooled copies.
        for (var round = 0; round < 2; round++)
        {
            foreach (var (name, y) in new[] { ("A", 500), ("B", 0), ("C", -500) })
            {
                var popup = Take<ChoicePopupElement>("Choice");
                popup.Box.AnchoredPosition = new Vector2(0, y);
                PopupManager.Instance.Show(popup.Open($"Popup {name}", [popup.AddButtonEvent($"Close {name}", null)]));
            }
            foreach (var name in order)
            {
                // Checked before each closing, so the button underneath must stay out of reach
                // while even one popup is left.
                Assert.False(host.Player.CanTap("Jouer"));
                host.Player.Tap($"Close {name}");
                Assert.False(host.Player.Sees($"Popup {name}"));
            }
            Assert.True(host.Player.CanTap("Jouer"));
        }
    }

    [Fact]
    public void A_tap_beside_the_popups_cancels_the_top_one_and_a_tap_on_it_does_not()
    {
        using var host = Start();
        var (first, second) = (Alert("Premier"), Alert("Second"));
        // Alert has already shown both, with the second on top. Showing the first again brings it
        // above, and doing so twice must not stack it twice: one tap outside has to end it and
        // leave the second live.
        PopupManager.Instance.Show(first);
        PopupManager.Instance.Show(first);
        host.Step();

        // The tap lands on the popup's own title, so it must not count as a tap beside it.
        host.Player.TapAt(host.Player.FindAll("Premier", first).Last().Box.WorldRect.Center);
        Assert.True(first.IsLive);
        host.Player.TapAt(Outside);
        Assert.Equal((false, true), (first.IsLive, second.IsLive));
        host.Player.Tap("D’accord");
        Assert.Null(host.Runtime.Stage.HitTest(Outside));
    }

    [Fact]
    public void Buttons_get_the_value_at_the_click_and_an_opening_leaves_nothing_to_the_next()
    {
        using var host = Start();
        List<object> answers = [];
        var popup = Take<ChoicePopupElement>("Choice");
        // The id Nope matches no label and is only logged, while Description is filled in. The box
        // starts ticked, and Oui receives that state as true when it is tapped.
        PopupManager.Instance.Show(popup.Open("Coche", [new("Nope", "?"), new("Description", "Détail")], true,
            [popup.AddButtonEvent<bool>("Non", null, interactable: false),
             popup.AddButtonEvent<bool>("Oui", isOn => answers.Add(isOn))]));
        host.Step();
        Assert.True(host.HasLogged("No Label with the Id \"Nope\" found"));
        Assert.Equal(["Coche", "Détail", "Non", "Oui"], host.Player.ReadScreen());
        Assert.False(host.Player.CanTap("Non"));
        host.Player.Tap("Oui");

        // The pool gives back the very same popup, so text, tick box or buttons left from the
        // first opening would show up below.
        Assert.Same(popup, Take<ChoicePopupElement>("Choice"));
        // The field starts with "él" and the typing adds "ève", so the button must receive
        // "élève", the text at the click and not at the opening.
        PopupManager.Instance.Show(popup.Open("Nom", "él", [popup.AddButtonEvent<string>("Valider", answers.Add)]));
        host.Player.Tap("Answer");
        host.Player.Type("ève");
        Assert.False(host.Player.Sees("Détail") || host.Player.CanTap("Tick"));
        host.Player.Tap("Valider");

        Assert.Equal([true, "élève"], answers);
    }

    /// <summary>
    /// In these cases each button takes 0.05 off a margin of 0.3 on both sides: two buttons leave
    /// 0.2, so the row spans 0.2 to 0.8 of the width.
    /// </summary>
    [Theory]
    [InlineData(0, 0.3f)]
    [InlineData(2, 0.2f)]
    [InlineData(4, 0.1f)]
    public void The_row_of_buttons_widens_with_their_number(int count, float margin)
    {
        using var host = new HeadlessHost();
        var row = Row(0);
        var popup = new ChoicePopupElement(
            Title(), new Dictionary<string, Label>(), InputField("Field"), CheckBox("Tick"),
            new("Key", () => PrimaryButton(null)), row.Box);

        popup.Open("", [.. Enumerable.Repeat(new ChoicePopupElement.ButtonEvent("", null), count)]);

        Assert.Equal(margin, row.Box.AnchorMin.X, 0.001);
        Assert.Equal(1 - margin, row.Box.AnchorMax.X, 0.001);
    }

    [Fact]
    public void An_unknown_id_is_reported_and_a_popup_open_at_quitting_creates_no_manager()
    {
        using var host = Start();
        Assert.False(PopupManager.Instance.TryGetPopupPool<PopupElement>("Nope", out _));
        Assert.True(host.HasLogged("No Pool with the id \"Nope\""));
        var stray = host.Show(new PopupElement().On("Stray"));

        // The manager goes first, so the popup is destroyed with none to report to. Registered is
        // read at the end because the test must not call up a manager through Instance.
        PopupManager.Instance.Object.DestroyNow();
        stray.Object.DestroyNow();

        Assert.Null(PopupManager.Registered);
    }

    /// <summary>
    /// 25 is brought down to ten choices, while 0 and a word that is no number both give one.
    /// </summary>
    [Theory]
    [InlineData("25", "10 choices.")]
    [InlineData("0", "1 choice.")]
    [InlineData("deux", "1 choice.")]
    public void The_sample_takes_over_the_closing_and_survives_a_second_cancel(string typed, string header)
    {
        using var host = Start();
        var input = host.Show(Group("Input"));
        var sample = host.Show(new PopupHandler(input).On("Sample"));
        sample.SetChoices(typed);
        sample.OpenToggleChoicePopup();
        host.Advance(0.3);

        host.Player.Tap("Tick");
        host.Player.Tap("Choice 1");
        // Comes while the tap on Choice 1 is still closing the popup, which must stay visible
        // until its animation is over.
        PopupManager.Instance.HideCurrentPopup();
        Assert.False(input.IsActive);
        Assert.True(host.Player.Sees(header));

        host.Advance(0.3);
        Assert.Null(host.Runtime.Stage.HitTest(Outside));
        // A popup returned to its pool twice would be handed out twice, so two takes in a row must
        // give different ones.
        Assert.NotSame(Take<PopupElement>("Choice"), Take<PopupElement>("Choice"));
    }

    [Fact]
    public void The_sample_animates_popups_for_as_long_as_it_lives()
    {
        using var host = Start();
        var input = host.Show(Group("Input"));
        var sample = host.Show(new PopupHandler(input).On("Sample"));
        // Ending a handler that was never active must not take the animation away from the live
        // sample, as the first turn below verifies.
        host.Show(new PopupHandler(input).On("Never shown").Inactive()).Object.DestroyNow();
        host.Step();

        // The first turn leaves the sample alive, so the hidden popup is still live while it
        // shrinks. The second destroys the sample beforehand, and the popup is gone at once.
        Assert.Equal([true, false], new[] { null, sample }.Select(closer =>
        {
            closer?.Object.DestroyNow();
            var popup = Alert("Alerte");
            host.Advance(0.3);
            PopupManager.Instance.HideCurrentPopup();
            var isShrinking = popup.IsLive;
            host.Advance(0.3);
            Assert.False(popup.IsLive);
            return isShrinking;
        }));
    }

    private static HeadlessHost Start()
    {
        var host = new HeadlessHost();
        ScreenServices.Install(host.Runtime);
        return host;
    }

    /// <summary>
    /// A refused id throws with its name, so a test stops here and not later on a null popup.
    /// </summary>
    private static T Take<T>(string id) where T : PopupElement =>
        PopupManager.Instance.TryGetPopupPool<T>(id, out var popup) ? popup : throw new KeyNotFoundException(id);

    private static SimplePopupElement Alert(string title)
    {
        var popup = Take<SimplePopupElement>("SimplePopup");
        popup.SetLabels("Message", title);
        PopupManager.Instance.Show(popup);
        return popup;
    }
}
