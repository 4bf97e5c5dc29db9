using Topple.App.Art;
using Topple.Game.Gameplay;
using Topple.Game.Gameplay.Content;
using Topple.Platform.Rendering;

namespace Topple.App.Scenes;

/// <summary>Turns the authored skin list into what the field wears: a material per colour and a shop icon.</summary>
public static class SkinFactory
{
    public static Skin Create(SkinDefinition definition, GameArt art)
    {
        var material = new Material(definition.Name, definition.Color)
        {
            GradientTop = definition.GradientTop ?? Lighter(definition.Color),
            Glossiness = 0.55f,
        };
        if (definition.Pattern is { } pattern)
        {
            material.Texture = art.Pattern(pattern);
            material.TextureTiling = new System.Numerics.Vector2(1f, 2f);
        }
        else if (definition.Face is { } face)
        {
            material.Texture = art.Face(face);
        }

        var icon = new Sprite(definition.Name, art.SkinIcon(definition.Color, definition.Pattern, definition.Face));
        return new Skin(material, icon, definition.TypeLock, definition.Cost);
    }

    public static List<Skin> CreateAll(IEnumerable<SkinDefinition> definitions, GameArt art) =>
        definitions.Select(d => Create(d, art)).ToList();

    /// <summary>A plain colour still catches the light: its top is a touch paler, as the painted icons are.</summary>
    private static Color Lighter(Color c) => Color.Lerp(c, Color.White, 0.3f) with { A = c.A };
}
