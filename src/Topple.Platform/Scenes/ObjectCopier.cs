/*
 * Copies a tree in two passes, because a field may point at an object that is only copied later.
 * CopyObject first builds the objects and cloned components and records each original with its
 * copy in one map. Remap then goes through each clone's fields and swaps what the map knows,
 * following a plan that BuildPlan makes from the type and Plans keeps. OnCopied comes last, once
 * the whole tree is remapped.
 */
using System.Collections;
using System.Collections.Concurrent;
using System.Reflection;

namespace Topple.Platform.Scenes;

/// <summary>
/// Copies an object tree for Instantiate. Components are cloned field by field; references to objects and
/// components inside the copied tree are pointed at their copies, lists and arrays get their own storage,
/// delegates start empty (listeners subscribe again when the copy comes to life) and values that implement
/// <see cref="IInstanceCopy"/> copy themselves. Everything else (materials, meshes, authored data) is shared.
/// </summary>
internal static class ObjectCopier
{
    private enum FieldKind
    {
        Reference,
        List,
        Array,
        Delegate,
        InstanceCopy,
    }

    private static readonly ConcurrentDictionary<Type, (FieldInfo Field, FieldKind Kind)[]> Plans = new();

    public static GameObject CopyTree(GameObject source)
    {
        // Compares by identity, so a type with its own Equals cannot be taken for another object.
        var map = new Dictionary<object, object>(ReferenceEqualityComparer.Instance);
        var copies = new List<Component>();
        var root = CopyObject(source, map, copies);
        foreach (var copy in copies)
        {
            Remap(copy, map);
        }

        // A separate loop, so a component's OnCopied never sees a sibling whose fields still point
        // into the source tree.
        foreach (var copy in copies)
        {
            copy.OnCopied();
        }

        return root;
    }

    private static GameObject CopyObject(GameObject source, Dictionary<object, object> map, List<Component> copies)
    {
        var copy = new GameObject(source.Name);
        copy.CopyPoseAndFlagsFrom(source);
        map[source] = copy;
        foreach (var component in source.Components)
        {
            // Until Remap runs, the clone's fields still hold the source's references.
            var clone = component.CloneUnattached();
            map[component] = clone;
            copy.AddCopiedComponent(clone);
            copies.Add(clone);
        }

        foreach (var child in source.Children)
        {
            copy.AddCopiedChild(CopyObject(child, map, copies));
        }

        return copy;
    }

    private static void Remap(Component copy, Dictionary<object, object> map)
    {
        foreach (var (field, kind) in Plans.GetOrAdd(copy.GetType(), BuildPlan))
        {
            var value = field.GetValue(copy);
            if (value is null)
            {
                continue;
            }

            switch (kind)
            {
                case FieldKind.Reference:
                    // A target outside the tree is not in the map and stays as it is: a field for
                    // a child gets the child's copy, one for an outside camera keeps that camera.
                    if (map.TryGetValue(value, out var mapped))
                    {
                        field.SetValue(copy, mapped);
                    }

                    break;
                case FieldKind.List:
                    var source = (IList)value;
                    var list = (IList)Activator.CreateInstance(value.GetType(), source.Count)!;
                    foreach (var item in source)
                    {
                        // Order, count and nulls are kept: [child, null, outsider] becomes
                        // [child's copy, null, outsider].
                        list.Add(item is not null && map.TryGetValue(item, out var m) ? m : item);
                    }

                    field.SetValue(copy, list);
                    break;
                case FieldKind.Array:
                    // The clone is shallow, so elements the map does not know, such as nested
                    // lists, stay shared.
                    var array = (Array)((Array)value).Clone();
                    for (var i = 0; i < array.Length; i++)
                    {
                        if (array.GetValue(i) is { } item && map.TryGetValue(item, out var m))
                        {
                            array.SetValue(m, i);
                        }
                    }

                    field.SetValue(copy, array);
                    break;
                case FieldKind.Delegate:
                    // A delegate kept here would go on calling the source's listeners.
                    field.SetValue(copy, null);
                    break;
                case FieldKind.InstanceCopy:
                    field.SetValue(copy, ((IInstanceCopy)value).CopyForInstance());
                    break;
            }
        }
    }

    private static (FieldInfo, FieldKind)[] BuildPlan(Type type)
    {
        var plan = new List<(FieldInfo, FieldKind)>();
        // Reflection does not return a base class's private fields for a derived type, so each
        // level is asked for its own. The walk stops before Component, whose fields are never
        // remapped.
        for (var t = type; t is not null && t != typeof(Component); t = t.BaseType)
        {
            foreach (var field in t.GetFields(BindingFlags.Instance | BindingFlags.Public | BindingFlags.NonPublic | BindingFlags.DeclaredOnly))
            {
                var ft = field.FieldType;
                if (ft.IsValueType || ft == typeof(string))
                {
                    continue;
                }

                // The declared type decides, and the order matters: a field declared as
                // IInstanceCopy is also an interface and would otherwise become a Reference. A
                // field declared as IReadOnlyList is a Reference too, so its list stays shared. A
                // null kind leaves the field out of the plan, with the value the clone already
                // has.
                FieldKind? kind =
                    typeof(Delegate).IsAssignableFrom(ft) ? FieldKind.Delegate :
                    typeof(IInstanceCopy).IsAssignableFrom(ft) ? FieldKind.InstanceCopy :
                    IsList(ft) ? FieldKind.List :
                    ft.IsArray ? FieldKind.Array :
                    typeof(Component).IsAssignableFrom(ft) || ft == typeof(GameObject) || ft.IsInterface || ft == typeof(object) ? FieldKind.Reference :
                    null;
                if (kind is { } k)
                {
                    plan.Add((field, k));
                }
            }
        }

        return [.. plan];
    }

    /// <summary>
    /// Matches List itself only; a field declared as a class derived from it is not planned as a
    /// list.
    /// </summary>
    private static bool IsList(Type t) => t.IsGenericType && t.GetGenericTypeDefinition() == typeof(List<>);
}
