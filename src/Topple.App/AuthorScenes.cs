using Topple.App.Showcase;
using Topple.Platform.Scenes;

namespace Topple.App;

/// <summary>The scenes authors and tests open by name with --scene.</summary>
public static class AuthorScenes
{
    public const int DefaultDominoes = 1000;

    public static IReadOnlyList<string> Names { get; } = [ShowcaseScene.Name, ShowcaseScene.WaveName];

    /// <summary>The scene the options ask for; the showcase until the game's own start scene is wired here.</summary>
    public static SceneDefinition? Find(AppOptions options) => (options.Scene ?? ShowcaseScene.Name) switch
    {
        ShowcaseScene.Name => ShowcaseScene.Create(options.Dominoes ?? DefaultDominoes),
        ShowcaseScene.WaveName => ShowcaseScene.Create(options.Dominoes ?? DefaultDominoes, sway: true),
        _ => null,
    };
}
