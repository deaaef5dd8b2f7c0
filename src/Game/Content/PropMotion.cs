using System.Text.Json.Serialization;

namespace Game.Content;

/// <summary>How an animated prop moves once triggered.</summary>
[JsonConverter(typeof(KebabEnumConverter<PropMotion>))]
public enum PropMotion
{
    Rotate,
    Slide,
}
