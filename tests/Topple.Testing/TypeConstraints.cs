using System.Reflection;
using Topple.Game.Services;

namespace Topple.Testing;

/// <summary>
/// The authoring check of <see cref="CustomAttributes.TypeConstraintAttribute"/>: every constrained field of every
/// component in a scene holds an object of its type (a scene object carrying such a component), or nothing yet.
/// </summary>
public static class TypeConstraints
{
    /// <summary>The constrained fields of the scene's components, each with what is wrong with its value; null when it holds.</summary>
    public static IReadOnlyList<(string Field, string? Problem)> Check(Scene scene)
    {
        ArgumentNullException.ThrowIfNull(scene);
        var found = new List<(string, string?)>();
        foreach (var component in scene.AllObjects().SelectMany(o => o.GetComponents<Component>()))
        {
            foreach (var field in component.GetType().GetFields(BindingFlags.Instance | BindingFlags.Public | BindingFlags.NonPublic))
            {
                if (field.GetCustomAttribute<CustomAttributes.TypeConstraintAttribute>() is { } constraint)
                {
                    found.Add(($"{component.GetType().Name}.{field.Name}", Problem(field.GetValue(component), constraint.Type)));
                }
            }
        }

        return found;
    }

    private static string? Problem(object? value, Type type) => value switch
    {
        null => null,
        GameObject o when o.GetComponents<Component>().Any(type.IsInstanceOfType) => null,
        GameObject o => $"holds the object \"{o.Name}\", which carries no {type.Name}",
        _ when type.IsInstanceOfType(value) => null,
        _ => $"holds a {value.GetType().Name}, not a {type.Name}",
    };
}
