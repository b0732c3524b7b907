using Orvane.Tavrenic.Gameplay.LaTex;

namespace Orvane.Tavrenic.Gameplay.Controllers;

/// <summary>Lays answer tiles out in lines, on screen and off it alike. Tiles and lines are reused, never destroyed.</summary>
public sealed class AnswerTilePool(QuestionDisplayParts parts, BaseQuestionDisplayController controller)
{
    public const float INLINE_SPACING = 10;

    private const int FEWEST_ANSWERS_IN_PAIRS = 4;

    private readonly Stack<AnswerDisplay> _disabledAnswerDiplays = [];
    private readonly Stack<SceneObject> _disabledAnswerLines = [];
    private int _answerCount;

    /// <summary>That many tiles under the container. The lines that hold them are added to <paramref name="lines"/>.</summary>
    public List<AnswerDisplay> Take(int count, SceneObject container, List<SceneObject> lines) =>
        [.. Enumerable.Range(0, count).Select(i => ScaleAnswerDisplay(i, count, container, lines))];

    /// <summary>Empties both lists. The first tile and line end on top, to be taken again in the same order.</summary>
    public void GiveBack(List<AnswerDisplay> tiles, List<SceneObject> lines)
    {
        Shelve(tiles, _disabledAnswerDiplays);
        Shelve(lines, _disabledAnswerLines);
    }

    private static void Shelve<T>(List<T> used, Stack<T> pool) where T : ISceneNode
    {
        for (var i = used.Count - 1; i >= 0; i--)
        {
            used[i].Object.SetActive(false);
            pool.Push(used[i]);
        }

        used.Clear();
    }

    private static int GetAnswerLineFromLineCount(int i, int count) => count < FEWEST_ANSWERS_IN_PAIRS ? i : i / 2;

    private static StackLayout LineLayout() => new(Axis.Horizontal, INLINE_SPACING) { Along = Align.Center };

    private static void Append(SceneObject child, SceneObject parent)
    {
        child.SetParent(parent);
        child.BringToFront();
        child.Box.Scale = Vector2.One;
        child.SetActive(true);
    }

    private AnswerDisplay ScaleAnswerDisplay(int i, int count, SceneObject container, List<SceneObject> lines)
    {
        var line = GetAnswerLine(GetAnswerLineFromLineCount(i, count), container, lines);
        var tile = GetAnswerDisplay(line);

        // Tiles share their line, so one left without a partner has to be told to be as narrow as the others.
        var isOddOneOut = count > FEWEST_ANSWERS_IN_PAIRS && count % 2 == 1 && i == count - 1;
        tile.Box.PreferredWidth = isOddOneOut ? parts.QuestionDisplay.Box.Size.X / 2 : null;
        tile.Box.Grow = isOddOneOut ? 0 : 1;
        Append(tile.Object, line);
        return tile;
    }

    private AnswerDisplay GetAnswerDisplay(SceneObject line)
    {
        if (_disabledAnswerDiplays.TryPop(out var tile))
            return tile;

        tile = parts.AnswerDisplayTemplate.Create(line).Named($"Answer_{++_answerCount}");
        tile.Initialize(parts.AnswerZoomDisplay, controller);
        return tile;
    }

    private SceneObject GetAnswerLine(int i, SceneObject container, List<SceneObject> lines)
    {
        if (i < lines.Count)
            return lines[i];

        if (!_disabledAnswerLines.TryPop(out var line))
            line = new SceneObject($"Answer Line {i + 1}").With(LineLayout()).Grow();
        Append(line, container);
        lines.Add(line);
        return line;
    }
}
