using Engine.Core;
using Engine.UI;
using Engine.UI.Authoring;

namespace Game.Editor.Ui;

/// <summary>The editor's screen as its builder left it: the controls the controller wires and updates.</summary>
public sealed class EditorUi
{
    public required UiBuilder Builder { get; init; }

    public required SceneObject Canvas { get; init; }

    public required Button New { get; init; }

    public required Button Load { get; init; }

    public required Button Save { get; init; }

    public required Button Undo { get; init; }

    public required Button Redo { get; init; }

    public required Button Duplicate { get; init; }

    public required Button Delete { get; init; }

    public required Button TestDrive { get; init; }

    public required Button Vehicle { get; init; }

    public required Button Menu { get; init; }

    /// <summary>The level's name (or "Untitled level"), a star while it has unsaved changes.</summary>
    public required Text Title { get; init; }

    /// <summary>"proven" or how to prove it.</summary>
    public required Text Proven { get; init; }

    /// <summary>The last thing the editor has to tell: saved, opened, why a file was refused.</summary>
    public required Text Message { get; init; }

    /// <summary>The palette's list, one button a kind of thing.</summary>
    public required SceneObject PaletteContent { get; init; }

    public required FieldsPanel Fields { get; init; }

    public required ProblemsList Problems { get; init; }

    public required EditorDialogs Dialogs { get; init; }
}
