namespace Topple.Platform.Rendering;

/// <summary>
/// A picture as the user interface draws it: a name for lookups and, for panels, the border widths in pixels
/// that stay unstretched when the sprite is drawn larger (nine-slice).
/// </summary>
public sealed record Sprite(string Name, Picture Picture, float BorderLeft = 0, float BorderTop = 0, float BorderRight = 0, float BorderBottom = 0)
{
    public bool IsSliced => BorderLeft > 0 || BorderTop > 0 || BorderRight > 0 || BorderBottom > 0;

    public static Sprite Sliced(string name, Picture picture, float border) => new(name, picture, border, border, border, border);
}
