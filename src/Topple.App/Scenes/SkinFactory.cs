using Topple.App.Art;
using Topple.Game.Gameplay;
using Topple.Game.Gameplay.Content;
using Topple.Platform.Rendering;

namespace Topple.App.Scenes;

/// <summary>Turns the authored skin list into what the field wears: a material per colour and a shop icon.</summary>
public static class SkinFactory
{
    /// <param name="icon">The skin's icon painted beforehand (<see cref="PaintIcons"/>); painted here when not given.</param>
    public static Skin Create(SkinDefinition definition, GameArt art, Picture? icon = null)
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

        var sprite = new Sprite(definition.Name, icon ?? PaintIcon(definition, art));
        return new Skin(material, sprite, definition.TypeLock, definition.Cost);
    }

    /// <summary>Every skin's icon, painted side by side: painting them one by one was a tenth of a second of the start.</summary>
    public static IReadOnlyDictionary<SkinDefinition, Picture> PaintIcons(IReadOnlyList<SkinDefinition> definitions, GameArt art)
    {
        var icons = new Picture[definitions.Count];
        Parallel.For(0, definitions.Count, i => icons[i] = PaintIcon(definitions[i], art));
        return definitions.Select((definition, i) => (definition, icons[i])).ToDictionary(p => p.definition, p => p.Item2);
    }

    public static List<Skin> CreateAll(IEnumerable<SkinDefinition> definitions, GameArt art) =>
        definitions.Select(d => Create(d, art)).ToList();

    private static Picture PaintIcon(SkinDefinition definition, GameArt art) => art.SkinIcon(definition.Color, definition.Pattern, definition.Face);

    /// <summary>A plain colour still catches the light: its top is a touch paler, as the painted icons are.</summary>
    private static Color Lighter(Color c) => Color.Lerp(c, Color.White, 0.3f) with { A = c.A };
}
