using Game.Content;
using System.Text.Json.Serialization;

namespace Game.LevelObjects.Decorations;

/// <summary>A piece of scenery without a collider.</summary>
[JsonConverter(typeof(KebabEnumConverter<DecorationKind>))]
public enum DecorationKind
{
    Line,
    LampPost,
}
