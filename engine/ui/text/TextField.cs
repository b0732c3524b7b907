/*
 * Joins a LineEditor, which holds the text and selection, to an InputLine, which displays them.
 * Keys, typed text and pointer input become changes passed to Edit, which applies them, redraws
 * through Show and raises ValueChanged if the text differs. Text still being composed is kept
 * apart from the editor and only drawn, until OnText delivers the final text. Focus is requested
 * from the stage's keyboard, but the field's own focus state changes only in OnFocusChanged.
 */
using Orvane.Engine.Text;

namespace Orvane.Engine.Ui;

/// <summary>A one-line text input. What is typed shows as it is, never as tags. Every event carries the field's text.</summary>
public sealed class TextField(InputLine line, Label? placeholder = null) : Control, IFocusTarget, IDragTarget
{
    private const double BLINK_SECONDS = 0.53;

    private readonly LineEditor _editor = new();
    /// <summary>
    /// Null when nothing is being composed. The caret counts from the start of the composed text,
    /// not of the field.
    /// </summary>
    private (string Text, int Caret)? _composition;
    /// <summary>
    /// The area last given to the platform's text input, or null while the field has no focus.
    /// </summary>
    private Rect? _inputArea;
    private double _blinkStart;

    public event Action<string>? ValueChanged;
    public event Action<string>? Selected;

    /// <summary>Enter was pressed; the field then gives up the keyboard.</summary>
    public event Action<string>? Submitted;

    /// <summary>Raised just before <see cref="Deselected"/>. Hiding or destroying the field raises neither.</summary>
    public event Action<string>? EditEnded;

    public event Action<string>? Deselected;

    /// <summary>Setting another text raises <see cref="ValueChanged"/>.</summary>
    public string Text
    {
        get => _editor.Text;
        set => Edit(editor => editor.SetText(value));
    }

    /// <summary>Shown while the field is empty.</summary>
    public Label? Placeholder => placeholder;

    public bool HasFocus { get; private set; }

    public string SelectedText => Text[_editor.Selection];

    public override CursorShape Cursor => IsOperable ? CursorShape.Text : CursorShape.Arrow;

    bool IFocusTarget.CanFocus => IsOperable;

    /// <summary>
    /// Goes round Edit, so ValueChanged is not raised, yet the line is still redrawn.
    /// </summary>
    public void SetTextSilently(string text)
    {
        _editor.SetText(text);
        Show();
    }

    /// <summary>Takes the keyboard, with the caret at the end, provided that a player could.</summary>
    public void Focus()
    {
        if (!IsOperable || HasFocus)
            return;
        // The caret moves before focus is requested, because this call does not redraw;
        // OnFocusChanged then shows it in its new place.
        _editor.MoveTo(Text.Length, extend: false);
        Stage.Keyboard.SetFocus(this);
    }

    public void Unfocus()
    {
        if (HasFocus)
            Stage.Keyboard.SetFocus(null);
    }

    public void SelectAll() => Edit(editor => editor.Select(0, Text.Length));

    public override void OnPress(PointerEvent pointer)
    {
        base.OnPress(pointer);
        if (pointer.ClickCount > 2)
            SelectAll();
        else if (pointer.ClickCount == 2)
            EditAt(pointer, _editor.SelectWordAt);
        else
            EditAt(pointer, index => _editor.MoveTo(index, extend: false));
    }

    /// <summary>
    /// An exactly diagonal drag, such as (3, 3), is turned down, as is a steeper one.
    /// </summary>
    bool IDragTarget.WantsDrag(Vector2 direction) => HasFocus && Math.Abs(direction.X) > Math.Abs(direction.Y);

    void IDragTarget.OnDrag(PointerEvent pointer) => EditAt(pointer, index => _editor.MoveTo(index, extend: true));

    void IFocusTarget.OnFocusChanged(bool hasFocus)
    {
        // Show and PlaceTextInput both read HasFocus, so it is set first. The events come last,
        // when the field already shows its new state.
        HasFocus = hasFocus;
        _composition = null;
        Show();
        PlaceTextInput();
        if (hasFocus)
        {
            Selected?.Invoke(Text);
        }
        else if (IsLive)
        {
            EditEnded?.Invoke(Text);
            Deselected?.Invoke(Text);
        }
    }

    void IFocusTarget.OnText(string text)
    {
        // Cleared before the edit, or Show would draw the composed text beside the final text that
        // replaces it.
        _composition = null;
        Edit(editor => editor.Insert(text));
    }

    void IFocusTarget.OnComposition(string text, int caret)
    {
        // Empty text ends the composition. This does not pass through Edit, so Text stays as it
        // was and ValueChanged is not raised.
        _composition = text.Length == 0 ? null : (text, Math.Clamp(caret, 0, text.Length));
        Show();
    }

    void IFocusTarget.OnKey(KeyEvent key)
    {
        // While it composes, the keys belong to the input method.
        if (_composition is not null)
            return;

        var extend = key.Modifiers.HasFlag(KeyModifiers.Shift);
        var byWord = (key.Modifiers & (KeyModifiers.Shortcut | KeyModifiers.Alt)) != 0;
        switch (key.Key)
        {
            case Key.Left or Key.Right:
                Edit(editor => editor.Step(key.Key == Key.Right, byWord, extend));
                break;
            case Key.Home or Key.End:
                Edit(editor => editor.MoveTo(key.Key == Key.End ? Text.Length : 0, extend));
                break;
            case Key.Backspace or Key.Delete:
                Edit(editor => editor.Erase(key.Key == Key.Delete, byWord));
                break;
            case Key.Enter:
                // Raised while the field still has focus, so Submitted comes before EditEnded and
                // Deselected.
                Submitted?.Invoke(Text);
                Unfocus();
                break;
            // Leaves without Submitted, but what was typed stays: no earlier text is restored.
            case Key.Escape:
                Unfocus();
                break;
            // The modifiers must be exactly Shortcut; with Shift held as well, the letter does
            // nothing.
            case var letter when key.Modifiers == KeyModifiers.Shortcut:
                RunShortcut(letter);
                break;
        }
    }

    protected internal override void OnUpdate()
    {
        if (!HasFocus)
            return;
        Blink();
        // The line's box can move without an edit, so its area is compared again on each update.
        PlaceTextInput();
    }

    protected override void OnDisabled()
    {
        base.OnDisabled();
        Unfocus();
    }

    private void RunShortcut(Key letter)
    {
        var clipboard = Runtime.Platform.Clipboard;
        switch (letter)
        {
            case Key.A:
                SelectAll();
                break;
            case Key.C when _editor.HasSelection:
                clipboard.Text = SelectedText;
                break;
            case Key.X when _editor.HasSelection:
                // Copied before the deletion, which empties the selection that SelectedText reads.
                clipboard.Text = SelectedText;
                Edit(editor => editor.Insert(""));
                break;
            case Key.V when clipboard.Text is { Length: > 0 } pasted:
                Edit(editor => editor.Insert(pasted));
                break;
        }
    }

    private void EditAt(PointerEvent pointer, Action<int> change)
    {
        // While composing, the line shows characters that the editor does not hold, so an index
        // found in it would not fit the editor's text.
        if (HasFocus && _composition is null)
            Edit(_ => change(line.IndexAt(pointer.Position)));
    }

    private void Edit(Action<LineEditor> change)
    {
        var before = Text;
        change(_editor);
        // Redraws even when only the caret moved, and before the event, so that handlers find the
        // line up to date.
        Show();
        if (Text != before)
            ValueChanged?.Invoke(Text);
    }

    private void Show()
    {
        if (_composition is var (composed, caret))
        {
            // The composed text is shown in place of the selection, which the editor still holds.
            var (head, tail) = (Text[.._editor.Selection.Start], Text[_editor.Selection.End..]);
            line.Text = $"{RichText.Escape(head)}<u>{RichText.Escape(composed)}</u>{RichText.Escape(tail)}";
            // Counted in plain characters, without tags or escapes: with "ab", the caret at 1 and
            // "xy" composed with its caret at 2, the line's caret is 1 + 2 = 3.
            line.Anchor = line.Caret = head.Length + caret;
        }
        else
        {
            // Without focus the line gets 0 for both ends, which hides the selection while the
            // editor keeps it.
            line.Text = RichText.Escape(Text);
            (line.Anchor, line.Caret) = HasFocus ? (_editor.Anchor, _editor.Caret) : (0, 0);
        }

        // Tests the line rather than Text, so the placeholder also gives way to a composition in
        // an empty field.
        placeholder?.Enabled = line.Text.Length == 0;
        // Restarting the blink keeps the caret lit just after each change, so it can be followed
        // while it moves.
        _blinkStart = Runtime.Clock.UnscaledTime;
        Blink();
    }

    /// <summary>
    /// Lit for the first half of each 1.06-second cycle: 0.6 seconds after a change it is dark, and
    /// at 1.2 seconds, 0.14 into the next cycle, lit. A selection shows no caret.
    /// </summary>
    private void Blink() => line.IsCaretLit = HasFocus && line.Anchor == line.Caret
        && (Runtime.Clock.UnscaledTime - _blinkStart) % (2 * BLINK_SECONDS) < BLINK_SECONDS;

    private void PlaceTextInput()
    {
        // Stops here when the area is unchanged, so the platform hears only of focus gained, focus
        // lost or a box that moved.
        if (!Change.Apply(ref _inputArea, HasFocus ? line.Box.WorldRect : null))
            return;
        if (_inputArea is { } area)
            Runtime.Platform.TextInput?.Begin(area);
        else
            Runtime.Platform.TextInput?.End();
    }
}
