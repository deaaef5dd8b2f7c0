using Game.Content;
using System.Text.Json.Serialization;

namespace Game.LevelObjects.Props;

/// <summary>How an animated prop moves once triggered.</summary>
[JsonConverter(typeof(KebabEnumConverter<PropMotion>))]
public enum PropMotion
{
    Rotate,
    Slide,
}
