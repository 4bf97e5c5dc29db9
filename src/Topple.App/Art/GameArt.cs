using System.Collections.Concurrent;
using System.Numerics;
using Topple.Platform.Rendering;

namespace Topple.App.Art;

/// <summary>
/// Every picture the game paints for itself, painted once at start-up: icons, interface frames, skin patterns
/// and faces, looked up by name. The pictures are independent, so they are painted in parallel.
/// </summary>
public sealed class GameArt
{
    private readonly IReadOnlyDictionary<string, Sprite> icons;
    private readonly IReadOnlyDictionary<string, Sprite> panels;
    private readonly IReadOnlyDictionary<string, Picture> patterns;
    private readonly IReadOnlyDictionary<string, Picture> faces;
    private readonly LevelThumbnailPainter levelCards = new();

    private GameArt(
        IReadOnlyDictionary<string, Sprite> icons,
        IReadOnlyDictionary<string, Sprite> panels,
        IReadOnlyDictionary<string, Picture> patterns,
        IReadOnlyDictionary<string, Picture> faces)
    {
        this.icons = icons;
        this.panels = panels;
        this.patterns = patterns;
        this.faces = faces;
    }

    public static GameArt Paint()
    {
        var iconPainters = new[] { NavigationGlyphs.Painters, SettingsGlyphs.Painters, RewardIcons.Painters, ChestIcons.Painters, GameIcons.Painters, RouletteIcon.Painters, RouletteWheelArt.Painters }
            .SelectMany(group => group)
            .ToDictionary(p => p.Key, p => (Func<Sprite>)(() => new Sprite(p.Key, Repaintable(p.Value))));
        var panelPainters = PanelPainter.Painters.ToDictionary(
            p => p.Key,
            p => (Func<Sprite>)(() =>
            {
                var panel = p.Value();
                panel.Picture.PaintedBy(() => p.Value().Picture);
                return panel;
            }));
        return new GameArt(
            PaintAll(iconPainters),
            PaintAll(panelPainters),
            PaintAll(Repaintable(PatternPainter.Painters)),
            PaintAll(Repaintable(FacePainter.Painters)));
    }

    public IEnumerable<string> IconNames => icons.Keys;

    public IEnumerable<string> PanelNames => panels.Keys;

    public IEnumerable<string> PatternNames => patterns.Keys;

    public IEnumerable<string> FaceNames => faces.Keys;

    /// <summary>An icon by one of the <see cref="Art.IconNames"/>.</summary>
    public Sprite Icon(string name) => Find(icons, name, "icon");

    /// <summary>A frame by one of the <see cref="Art.PanelNames"/>; most are nine-sliced.</summary>
    public Sprite Panel(string name) => Find(panels, name, "panel");

    /// <summary>A tileable skin pattern by one of the <see cref="Art.PatternNames"/>.</summary>
    public Picture Pattern(string name) => Find(patterns, name, "pattern");

    /// <summary>A face skin by one of the <see cref="Art.FaceNames"/>.</summary>
    public Picture Face(string name) => Find(faces, name, "face");

    /// <summary>Every painted picture with its name, in a steady order: icons, panels, patterns, faces.</summary>
    public IEnumerable<(string Name, Picture Picture)> All() =>
        icons.Select(p => (p.Key, p.Value.Picture))
            .Concat(panels.Select(p => (p.Key, p.Value.Picture)))
            .Concat(patterns.Select(p => ("pattern " + p.Key, p.Value)))
            .Concat(faces.Select(p => ("face " + p.Key, p.Value)));

    /// <summary>The icon of a skin: a domino in its colour with one of the patterns or faces on it, or plain.</summary>
    public Picture SkinIcon(Color color, string? pattern = null, string? face = null) =>
        Repaintable(() => SkinIconPainter.Paint(color, pattern is null ? null : Pattern(pattern), face is null ? null : Face(face)));

    /// <summary>A level's 256-pixel card picture from its sampled paths; other sizes have their own painter.</summary>
    public Picture LevelThumbnail(IReadOnlyList<IReadOnlyList<Vector2>> paths, Color? rows) => Repaintable(() => levelCards.Paint(paths, rows));

    /// <summary>
    /// Every picture the game paints is painted the same way each time, so once uploaded it need not be kept in
    /// main memory as well: it is painted again if anything reads it after that.
    /// </summary>
    private static Picture Repaintable(Func<Picture> paint) => paint().PaintedBy(paint);

    private static Dictionary<string, Func<Picture>> Repaintable(IReadOnlyDictionary<string, Func<Picture>> painters) =>
        painters.ToDictionary(p => p.Key, p => (Func<Picture>)(() => Repaintable(p.Value)));

    private static Dictionary<string, T> PaintAll<T>(IReadOnlyDictionary<string, Func<T>> painters)
    {
        var painted = new ConcurrentDictionary<string, T>();
        Parallel.ForEach(painters, p => painted[p.Key] = p.Value());

        // Keep the authored order so listings and contact sheets are stable from run to run.
        return painters.Keys.ToDictionary(name => name, name => painted[name]);
    }

    private static T Find<T>(IReadOnlyDictionary<string, T> pictures, string name, string kind) =>
        pictures.TryGetValue(name, out var picture)
            ? picture
            : throw new KeyNotFoundException($"There is no painted {kind} named '{name}'; known: {string.Join(", ", pictures.Keys)}.");
}
