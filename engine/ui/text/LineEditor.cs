/*
 * Edits one string through two UTF-16 indexes, the anchor and the caret. Moves and selections end
 * in Select, which passes both through Snap, so they rest on the start of a text element or the
 * end of the text. Partial changes go through Insert, which replaces the selection; Erase
 * therefore selects what is to go and inserts nothing.
 */
using System.Globalization;

namespace Orvane.Engine.Ui;

/// <summary>One line of text with a caret and a selection. The caret never stops inside a letter or an emoji.</summary>
internal sealed class LineEditor
{
    public string Text { get; private set; } = "";

    public int Caret { get; private set; }

    /// <summary>The end of the selection that stays put.</summary>
    public int Anchor { get; private set; }

    public Range Selection => Math.Min(Anchor, Caret)..Math.Max(Anchor, Caret);

    public bool HasSelection => Anchor != Caret;

    public void SetText(string text)
    {
        // Snap measures against Text, so the new text must be in place before the old indexes are
        // fitted to it.
        Text = text;
        Select(Anchor, Caret);
    }

    public void Select(int anchor, int caret) => (Anchor, Caret) = (Snap(anchor), Snap(caret));

    public void SelectWordAt(int index)
    {
        // In "foo bar", index 5 grows to 4..7. Index 3, before the space, grows only leftwards, to
        // 0..3.
        var (start, end) = (Snap(index), Snap(index));
        while (start > 0 && IsWordAt(Before(start)))
            start = Before(start);
        while (end < Text.Length && IsWordAt(end))
            end = After(end);
        Select(start, end);
    }

    public void MoveTo(int index, bool extend) => Select(extend ? Anchor : index, index);

    public void Step(bool forward, bool byWord, bool extend)
    {
        var edge = forward ? Selection.End : Selection.Start;
        MoveTo(HasSelection && !extend && !byWord ? edge.Value : Neighbour(forward, byWord), extend);
    }

    public void Erase(bool forward, bool byWord)
    {
        // At the end of the text Neighbour returns the caret itself, so nothing is selected and
        // nothing is erased.
        if (!HasSelection)
            MoveTo(Neighbour(forward, byWord), extend: true);
        Insert("");
    }

    /// <summary>Replaces the selection. Line breaks and tabs become spaces; other control characters are dropped.</summary>
    public void Insert(string text)
    {
        // Line endings go first, since the filter would drop them and join the words around them.
        var line = string.Concat(text.ReplaceLineEndings(" ").Replace('\t', ' ').Where(character => !char.IsControl(character)));
        var head = Text[..Selection.Start] + line;
        Text = head + Text[Selection.End..];
        Select(head.Length, head.Length);
    }

    private int Neighbour(bool forward, bool byWord)
    {
        var index = Caret;
        for (var inWord = false; index != (forward ? Text.Length : 0);)
        {
            var next = forward ? After(index) : Before(index);
            if (!byWord)
                return next;

            // The lower index is the start of the element crossed, whichever the direction.
            // Non-word elements are passed until a word has been crossed: forward from 3 in "foo
            // bar" gives 7.
            var isWord = IsWordAt(Math.Min(index, next));
            if (inWord && !isWord)
                break;
            (index, inWord) = (next, isWord);
        }

        return index;
    }

    private bool IsWordAt(int index) => char.IsLetterOrDigit(Text, index);

    private int Before(int index) => Snap(index - 1);

    private int After(int index) => index + StringInfo.GetNextTextElementLength(Text, index);

    /// <summary>
    /// A negative index finds no start and gives 0, which lets Before be called at 0.
    /// </summary>
    private int Snap(int index) =>
        index >= Text.Length ? Text.Length : StringInfo.ParseCombiningCharacters(Text).LastOrDefault(start => start <= index);
}
