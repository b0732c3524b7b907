/*
 * Drives a text field with keys, typed text, a pointer and a clipboard, then checks its text,
 * selection and events. Form builds the host, the field and its line, and passes itself to the
 * host as the platform's text input, so tests can see when the field asks for the keyboard. Keys
 * and text reach the field while it has the focus, which is why tests tap or focus it first.
 */
namespace Orvane.Tests.Engine.Ui;

public sealed class TextFieldTests
{
    /// <summary>
    /// The typed bar marks the caret and replaces any selection. In "abcd", Left then two
    /// Shift+Left select "bc", and Right drops the selection at its right end: "abc|d". An accented
    /// letter or a toned emoji is crossed or deleted as one character. Copying with nothing
    /// selected keeps the clipboard, so "ab" is pasted in the "abab|" row.
    /// </summary>
    [Theory]
    [InlineData("abc", "Left Backspace", "a|c")]
    [InlineData("abc", "Home Left Backspace Delete End Right Delete", "bc|")]
    [InlineData("ae\u0301👍🏽", "Backspace Left", "a|e\u0301")]
    [InlineData("un deux trois ", "Shortcut+Backspace Shortcut+Left", "un |deux ")]
    [InlineData("un deux", "Home Shortcut+Right Shift+End", "un|")]
    [InlineData("abcd", "Left Shift+Left Shift+Left Right", "abc|d")]
    [InlineData("abcd", "Shift+Left Shift+Left Shortcut+X Home Shortcut+V", "cd|ab")]
    [InlineData("ab", "Shortcut+A Shortcut+C End Shortcut+C Shortcut+V", "abab|")]
    [InlineData("ab", "A Shortcut,Alt+A", "ab|")]
    public void Keys_edit_as_in_any_text_box(string text, string keys, string afterTypingABar)
    {
        using var form = new Form();
        form.Field.Text = text;
        form.Field.Focus();

        // The last part of a chord is the key and the first its modifiers. Enum.Parse accepts a
        // comma list, so "Shortcut,Alt" holds both, which must not select all.
        foreach (var key in keys.Split(' ').Select(chord => chord.Split('+')))
            form.Player.Press(Enum.Parse<Key>(key[^1]), key.Length > 1 ? Enum.Parse<KeyModifiers>(key[0]) : KeyModifiers.None);
        form.Player.Type("|");

        Assert.Equal(afterTypingABar, form.Field.Text);
    }

    [Fact]
    public void Events_follow_the_focus_and_the_text()
    {
        using var form = new Form();
        form.Player.Tap("Chercher");
        Assert.True(form.IsTextInputOn);

        form.Player.Type("é");
        form.Player.Press(Key.Left);
        form.Player.Press(Key.Enter);
        form.Player.Type("ignored");
        // Enter has ended the editing, so "ignored" goes nowhere. The silent change raises no
        // event, nor does setting the same "b" again, which leaves "changed c" alone.
        form.Field.SetTextSilently("b");
        form.Field.Text = "b";
        form.Field.Text = "c";

        Assert.Equal(["selected ", "changed é", "submitted é", "ended é", "deselected é", "changed c"], form.Events);
        Assert.False(form.IsTextInputOn);
    }

    [Fact]
    public void Pasted_text_is_one_literal_line_that_a_listener_may_cut()
    {
        using var form = new Form();
        // Cutting through SetTextSilently keeps the listener from raising the event that called
        // it.
        form.Field.ValueChanged += text => form.Field.SetTextSilently(text[..Math.Min(text.Length, 6)]);
        form.Host.Runtime.Platform.Clipboard.Text = "<b>\r\n\0abcdef";
        form.Field.Focus();

        form.Player.Press(Key.V, KeyModifiers.Shortcut);
        form.Player.Press(Key.Backspace);

        // The line break becomes one space and the null character is dropped. The listener keeps
        // six characters, "<b> ab", and Backspace removes the last, so the caret must have
        // followed the cut.
        Assert.Equal(["<b> a"], form.Player.ReadScreen());
    }

    [Fact]
    public void A_composition_is_shown_but_joins_the_text_only_once_finished()
    {
        using var form = new Form();
        form.Field.Text = "t";
        form.Field.Focus();

        form.Host.Runtime.Stage.Keyboard.Compose("^", 1);
        // During a composition Backspace must leave the field's own text alone.
        form.Player.Press(Key.Backspace);
        Assert.Equal(("t", "t^"), (form.Field.Text, form.Line.ShownText));

        form.Player.Type("ê");
        Assert.Equal(("tê", "tê"), (form.Field.Text, form.Line.ShownText));
    }

    [Fact]
    public void The_pointer_selects_in_a_line_that_has_slid_to_its_end()
    {
        using var form = new Form();
        form.Field.Text = "Un nom de liste bien trop long pour un si petit champ";
        form.Field.Focus();
        var area = form.Line.Box.WorldRect;
        var nearEnd = new Vector2(area.Max.X - 10, area.Center.Y);

        form.Host.Runtime.Stage.Pointers.Down(Pointers.MOUSE, nearEnd, clickCount: 2);
        // The last word is under the pointer because the line, longer than the field, shows its
        // end.
        Assert.Equal("champ", form.Field.SelectedText);

        form.Player.Drag(nearEnd with { X = area.Max.X - 1 }, nearEnd with { X = -1000 });
        Assert.Equal(form.Field.Text, form.Field.SelectedText);
    }

    [Fact]
    public void A_field_that_is_disabled_or_destroyed_gives_up_the_keyboard()
    {
        using var form = new Form();
        form.Field.Focus();
        form.Field.Interactable = false;
        form.Player.Type("a");
        Assert.Equal(("", false), (form.Field.Text, form.IsTextInputOn));

        form.Field.Interactable = true;
        // Focus is taken again so that destroying the field, and not disabling it, is what turns
        // the input off.
        form.Field.Focus();
        form.Field.Object.DestroyNow();
        Assert.False(form.IsTextInputOn);
    }

    private sealed class Form : ITextInput, IDisposable
    {
        public Form()
        {
            // The host comes first because showing the field needs it. Begin and End below then
            // record whether text input is on.
            Host = new HeadlessHost(new HeadlessOptions { Platform = platform => platform with { TextInput = this } });
            Line = new InputLine { SelectionColor = Color.Black }.On("Line");
            var placeholder = new Label("Chercher").On("Placeholder");
            Field = Host.Show(new TextField(Line, placeholder).On("Field", Line, placeholder).At(Spot.Center).Size(400, 100));
            Field.Selected += text => Events.Add($"selected {text}");
            Field.ValueChanged += text => Events.Add($"changed {text}");
            Field.Submitted += text => Events.Add($"submitted {text}");
            Field.EditEnded += text => Events.Add($"ended {text}");
            Field.Deselected += text => Events.Add($"deselected {text}");
        }

        public HeadlessHost Host { get; }
        public InputLine Line { get; }
        public TextField Field { get; }
        public List<string> Events { get; } = [];
        public bool IsTextInputOn { get; private set; }
        public Player Player => Host.Player;

        public void Begin(Rect area) => IsTextInputOn = true;

        public void End() => IsTextInputOn = false;

        public void Dispose() => Host.Dispose();
    }
}
