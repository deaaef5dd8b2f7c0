using System.Numerics;
using Engine.Core;
using Engine.UI;
using Engine.UI.Authoring;
using Game.Editor.Model;
using Game.Ui;

namespace Game.Editor.Ui;

/// <summary>
/// The validator's verdict on the level being edited, one row a problem ("Problem_0", "Problem_1", ...):
/// errors first in red, warnings after in amber. Pressing a row that names a thing selects it.
/// </summary>
public sealed class ProblemsList : Component
{
    private const float RowHeight = 92f;

    private readonly List<Button> _rows = [];
    private IReadOnlyList<EditorProblem> _shown = [];
    private Text? _title;
    private SceneObject? _content;

    public required UiBuilder Builder { get; init; }

    /// <summary>A row was pressed; its problem's thing at fault, when it names one.</summary>
    public Action<EditorItemRef?>? Picked { get; set; }

    public int RowCount => _rows.Count;

    protected override void OnCreate()
    {
        var b = Builder;
        var size = GetComponent<RectTransform>()!.SizeDelta;
        _title = b.Label("ProblemsTitle", SceneObject, "", GameTheme.SmallSize, GamePalette.TextAccent, bold: true);
        _title.RectTransform!.Place(new Vector2(0.5f, 1f), new Vector2(size.X - 24f, 44f), new Vector2(0f, -8f));
        var listHeight = size.Y - 64f;
        var (_, content) = b.ScrollGrid("ProblemsRows", "ProblemsContent", SceneObject, new Vector2(size.X - 20f, listHeight), 1,
            new Vector2(size.X - 44f, RowHeight), new Vector2(0f, 6f));
        UiBuilder.Place(content.Parent!, new Vector2(0.5f, 0f), new Vector2(size.X - 20f, listHeight), new Vector2(0f, 10f));
        var grid = content.GetComponent<GridLayout>()!;
        grid.PaddingTop = 8f;
        grid.PaddingBottom = 8f;
        _content = content;
    }

    /// <summary>Lists these problems, unless they are the ones already listed.</summary>
    public void Show(IReadOnlyList<EditorProblem> problems)
    {
        if (_content is null || _title is null || ReferenceEquals(problems, _shown))
        {
            return;
        }

        _shown = problems;
        foreach (var row in _rows)
        {
            row.SceneObject.Destroy();
        }

        _rows.Clear();
        var errors = 0;
        foreach (var problem in problems)
        {
            errors += problem.IsWarning ? 0 : 1;
        }

        _title.Content = problems.Count == 0 ? EditorTexts.Get(EditorTexts.NoProblems) : EditorTexts.Format(EditorTexts.Problems, problems.Count.ToString(System.Globalization.CultureInfo.InvariantCulture));
        _title.Color = errors > 0 ? GamePalette.Cherry : GamePalette.TextAccent;
        var cell = _content.GetComponent<GridLayout>()!.CellSize;
        // Errors before warnings: they are what stops a test drive.
        for (var pass = 0; pass < 2; pass++)
        {
            foreach (var problem in problems)
            {
                if (problem.IsWarning != (pass == 1))
                {
                    continue;
                }

                AddRow(problem, cell);
            }
        }
    }

    private void AddRow(EditorProblem problem, Vector2 cell)
    {
        var b = Builder;
        var row = b.Button($"Problem_{_rows.Count}", _content!, "", ButtonStyle.Neutral, cell);
        var face = row.GetComponent<Image>()!;
        face.Color = problem.IsWarning ? new Vector4(0.42f, 0.34f, 0.12f, 1f) : new Vector4(0.5f, 0.16f, 0.16f, 1f);
        var label = row.SceneObject.Find("Label")!.GetComponent<Text>()!;
        label.Content = problem.MessageKey is { } key ? EditorTexts.Get((key, problem.Message)) : Described(problem);
        label.FontSize = 22f;
        label.Bold = false;
        label.Wrap = true;
        label.ShrinkToFit = true;
        label.Alignment = TextAlignment.Left;
        var item = problem.Item;
        row.Interactable = item is not null;
        row.Clicked += _ => Picked?.Invoke(item);
        _rows.Add(row);
    }

    // The checks name things by the file's field ("barriers[2]", counted from 0); the panel calls the same
    // thing "Barrier 3", so the row leads with that name to tie the two together.
    private static string Described(EditorProblem problem) =>
        problem.Item is { IsSingle: false } item ? EditorLabels.Heading(item) + " - " + problem.Message : problem.Message;
}
