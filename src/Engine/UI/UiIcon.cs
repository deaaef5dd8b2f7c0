using Engine.Backend;
using System.Numerics;

namespace Engine.UI;

/// <summary>
/// An icon the UI draws from shapes in the image's colour, fitted into the image's square. The fields are
/// the toolkit's own, plain symbols; a game makes its own pictures as icons of its own drawing.
/// </summary>
public sealed class UiIcon(string name, IconDrawing drawing)
{
    public static readonly UiIcon Pause = new(nameof(Pause), StandardIcons.Pause);
    public static readonly UiIcon Play = new(nameof(Play), StandardIcons.Play);
    public static readonly UiIcon Settings = new(nameof(Settings), StandardIcons.Settings);
    public static readonly UiIcon Music = new(nameof(Music), StandardIcons.Music);
    public static readonly UiIcon Sound = new(nameof(Sound), StandardIcons.Sound);
    public static readonly UiIcon Shadow = new(nameof(Shadow), StandardIcons.Shadow);
    public static readonly UiIcon ArrowLeft = new(nameof(ArrowLeft), StandardIcons.ArrowLeft);
    public static readonly UiIcon ArrowRight = new(nameof(ArrowRight), StandardIcons.ArrowRight);
    public static readonly UiIcon ArrowUp = new(nameof(ArrowUp), StandardIcons.ArrowUp);
    public static readonly UiIcon ArrowDown = new(nameof(ArrowDown), StandardIcons.ArrowDown);
    public static readonly UiIcon Close = new(nameof(Close), StandardIcons.Close);
    public static readonly UiIcon Check = new(nameof(Check), StandardIcons.Check);
    public static readonly UiIcon Home = new(nameof(Home), StandardIcons.Home);
    public static readonly UiIcon Restart = new(nameof(Restart), StandardIcons.Restart);
    public static readonly UiIcon Lock = new(nameof(Lock), StandardIcons.Lock);
    public static readonly UiIcon Star = new(nameof(Star), StandardIcons.Star);
    public static readonly UiIcon Next = new(nameof(Next), StandardIcons.Next);
    public static readonly UiIcon Back = new(nameof(Back), StandardIcons.Back);
    public static readonly UiIcon Cart = new(nameof(Cart), StandardIcons.Cart);
    public static readonly UiIcon Video = new(nameof(Video), StandardIcons.Video);

    /// <summary>Names the icon in messages and tests.</summary>
    public string Name { get; } = name;

    /// <summary>Draws the icon in <paramref name="colour"/> into the square of side <paramref name="size"/> around <paramref name="centre"/> (y down).</summary>
    public void Draw(IIconCanvas canvas, Vector2 centre, float size, Vector4 colour) => drawing(canvas, centre, size, colour);

    public override string ToString() => Name;
}
