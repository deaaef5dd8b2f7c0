namespace Game.Editor.Model;

/// <summary>How a field's text reads: a number, numbers separated by commas, "#rrggbb", one of a list, or free text.</summary>
public enum EditorFieldType
{
    Number,
    Vector,
    Color,
    Choice,
    Text,
}
