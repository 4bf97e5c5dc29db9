/*
 * Turns the scene name in the options into a showcase scene, with the default domino count where
 * none is given.
 */
using Topple.App.Showcase;
using Topple.Platform.Scenes;

namespace Topple.App;

/// <summary>The scenes authors and tests open by name with --scene instead of the game.</summary>
public static class AuthorScenes
{
    public const int DefaultDominoes = 1000;

    public static IReadOnlyList<string> Names { get; } = [ShowcaseScene.Name, ShowcaseScene.WaveName, ShowcaseScene.HudName];

    /// <summary>
    /// Gives null for an unlisted name; GameRoot then prints Names and exits with 2, so keep both
    /// in step.
    /// </summary>
    public static SceneDefinition? Find(AppOptions options) => options.Scene switch
    {
        ShowcaseScene.Name => ShowcaseScene.Create(options.Dominoes ?? DefaultDominoes),
        ShowcaseScene.WaveName => ShowcaseScene.Create(options.Dominoes ?? DefaultDominoes, ShowcaseVariant.Wave),
        ShowcaseScene.HudName => ShowcaseScene.Create(options.Dominoes ?? DefaultDominoes, ShowcaseVariant.Hud),
        _ => null,
    };
}
