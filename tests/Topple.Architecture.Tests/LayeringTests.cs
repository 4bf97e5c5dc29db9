using System.Reflection;
using NetArchTest.Rules;

namespace Topple.Architecture.Tests;

/// <summary>What the layout promises and the code must keep: App → Game → Platform, and the back-ends behind the platform.</summary>
public class LayeringTests
{
    /// <summary>The platform's folders that talk to Raylib: the window, input and 3D drawing, the interface's painting, and the sound device.</summary>
    private static readonly string[] RaylibFolders = ["Topple.Platform.RaylibBackend", "Topple.Platform.UI.Drawing", "Topple.Platform.Audio"];

    [Fact]
    public void The_platform_never_uses_the_game_or_the_app()
    {
        var users = Types.InAssembly(Layers.Platform).That().HaveDependencyOnAny("Topple.Game", "Topple.App").GetTypes();

        Assert.Empty(users.Select(t => t.FullName));
    }

    [Fact]
    public void Raylib_is_reached_only_from_the_platforms_window_drawing_and_sound_folders_and_the_apps_author_drawings()
    {
        var platform = Types.InAssembly(Layers.Platform).That().HaveDependencyOnAny("Raylib_cs").GetTypes().Select(t => t.ReflectionType);
        var game = Types.InAssembly(Layers.Game).That().HaveDependencyOnAny("Raylib_cs").GetTypes().Select(t => t.FullName);
        var app = Types.InAssembly(Layers.App).That().HaveDependencyOnAny("Raylib_cs").GetTypes().Select(t => t.FullName);

        Assert.NotEmpty(platform);
        Assert.Empty(platform.Where(t => !RaylibFolders.Contains(t.Namespace)).Select(t => t.FullName));
        // In the sound folder only the device and its voices, each named after the back-end, talk to it.
        Assert.Empty(platform.Where(t => t.Namespace == "Topple.Platform.Audio" && !OuterName(t).StartsWith("Raylib", StringComparison.Ordinal)).Select(t => t.FullName));
        Assert.Empty(game);
        // The showcase's share bar is drawn straight on the window, over the scene, for the author scene alone; so is
        // the level editor's canvas, an authoring tool's flat drawing of points and lines that the game never shows.
        Assert.All(app, name => Assert.True(name.StartsWith("Topple.App.Showcase.ShowcaseShareBar", StringComparison.Ordinal) || name.StartsWith("Topple.App.Editing.EditorCanvas", StringComparison.Ordinal), name));
    }

    [Fact]
    public void Jitter_is_reached_only_from_the_platforms_physics()
    {
        var users = Types.InAssembly(Layers.Platform).That().HaveDependencyOnAny("Jitter2").GetTypes().Select(t => t.ReflectionType);

        Assert.NotEmpty(users);
        Assert.All(users, t => Assert.Equal("Topple.Platform.Physics", t.Namespace));
        Assert.Empty(Types.InAssemblies([Layers.Game, Layers.App]).That().HaveDependencyOnAny("Jitter2").GetTypes().Select(t => t.FullName));
    }

    [Fact]
    public void No_public_platform_type_shows_a_raylib_or_jitter_type()
    {
        var shown = Layers.Platform.GetExportedTypes()
            .SelectMany(t => Surface(t).Where(IsBackEnd).Select(b => $"{t.FullName} shows {b.FullName}"))
            .Distinct();

        Assert.Empty(shown);
    }

    private static string OuterName(Type type) => type.DeclaringType is { } outer ? OuterName(outer) : type.Name;

    private static bool IsBackEnd(Type type) =>
        type.Namespace is { } ns && (ns.StartsWith("Raylib_cs", StringComparison.Ordinal) || ns.StartsWith("Jitter2", StringComparison.Ordinal));

    /// <summary>Every type a caller outside the platform can see on this one: its bases and the signatures of its visible members.</summary>
    private static IEnumerable<Type> Surface(Type type)
    {
        const BindingFlags Visible = BindingFlags.Public | BindingFlags.NonPublic | BindingFlags.Instance | BindingFlags.Static | BindingFlags.DeclaredOnly;
        var seen = new List<Type>();
        if (type.BaseType is { } baseType)
        {
            seen.Add(baseType);
        }

        seen.AddRange(type.GetInterfaces());
        foreach (var member in type.GetMembers(Visible))
        {
            switch (member)
            {
                case FieldInfo f when f.IsPublic || f.IsFamily || f.IsFamilyOrAssembly:
                    seen.Add(f.FieldType);
                    break;
                case PropertyInfo p when p.GetMethod is { } get && (get.IsPublic || get.IsFamily || get.IsFamilyOrAssembly):
                    seen.Add(p.PropertyType);
                    break;
                case MethodBase m when m.IsPublic || m.IsFamily || m.IsFamilyOrAssembly:
                    seen.AddRange(m.GetParameters().Select(p => p.ParameterType));
                    if (m is MethodInfo method)
                    {
                        seen.Add(method.ReturnType);
                    }

                    break;
            }
        }

        return seen.SelectMany(Unwrapped);
    }

    /// <summary>A type with its element and generic argument types, so a list of back-end handles is caught too.</summary>
    private static IEnumerable<Type> Unwrapped(Type type)
    {
        yield return type;
        if (type.HasElementType && type.GetElementType() is { } element)
        {
            foreach (var inner in Unwrapped(element))
            {
                yield return inner;
            }
        }

        if (type.IsGenericType)
        {
            foreach (var inner in type.GetGenericArguments().SelectMany(Unwrapped))
            {
                yield return inner;
            }
        }
    }
}
