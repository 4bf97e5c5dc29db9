using System.Reflection;

namespace Topple.Architecture.Tests;

/// <summary>The three assemblies and the game's subsystems, by the namespaces their folders give.</summary>
internal static class Layers
{
    public static readonly Assembly Platform = typeof(Topple.Platform.Scenes.Engine).Assembly;

    public static readonly Assembly Game = typeof(Topple.Game.Composition.GameSceneBuilder).Assembly;

    public static readonly Assembly App = typeof(Topple.App.AppOptions).Assembly;

    /// <summary>The game's subsystems, each a folder (and namespace) of its own under Topple.Game.</summary>
    public static readonly string[] Subsystems =
        ["Gameplay", "Foundation", "Multiplayer", "Screens", "Achievements", "Economy", "Ads", "UI", "Sound", "Localization", "Services", "Composition"];

    public static string Namespace(string subsystem) => "Topple.Game." + subsystem;
}
