using System.Collections;
using System.Numerics;
using System.Reflection;
using PetGame.Platform.Hosting;

namespace PetGame.Platform.Scenes;

/// <summary>
/// Deep copies of template objects: the object, its children and its components with the
/// values of their public fields and read-write properties (the scene editor's values;
/// private state starts fresh, as the constructor sets it). References that point inside the copied hierarchy are pointed
/// at the copies; lists and arrays are copied; other reference values are shared.
/// </summary>
internal static class ObjectCloner
{
    private static readonly Dictionary<Type, MemberInfo[]> MembersByType = [];

    public static SceneObject Clone(SceneObject template, Transform? parent, Vector3? position, Quaternion? rotation)
    {
        var engine = Engine.Current;
        var scene = parent?.SceneObject.Scene ?? engine.Scenes.SceneForNewObjects;
        var map = new Dictionary<object, object>(ReferenceEqualityComparer.Instance);
        var pairs = new List<(Component Original, Component Copy)>();

        scene.BeginBuild();
        SceneObject root;
        try
        {
            root = CopyHierarchy(template, parent, scene, map, pairs);
            foreach (var (original, copy) in pairs)
            {
                CopyMembers(original, copy, map);
            }

            // The pose goes last: it wins over any setting that follows the transform.
            var t = template.Transform;
            if (position is { } p)
            {
                root.Transform.Position = p;
            }
            else if (parent is null)
            {
                root.Transform.Position = t.Position;
            }

            if (rotation is { } r)
            {
                root.Transform.Rotation = r;
            }
            else if (parent is null)
            {
                root.Transform.Rotation = t.Rotation;
            }
        }
        finally
        {
            scene.EndBuild();
        }

        if (!scene.IsBuilding)
        {
            engine.Components.FlushCreated();
        }

        return root;
    }

    private static SceneObject CopyHierarchy(
        SceneObject original,
        Transform? parent,
        Scene scene,
        Dictionary<object, object> map,
        List<(Component, Component)> pairs)
    {
        var copy = new SceneObject(original.Name, parent, scene) { Tag = original.Tag };
        copy.Transform.LocalPosition = original.Transform.LocalPosition;
        copy.Transform.LocalRotation = original.Transform.LocalRotation;
        copy.Transform.LocalScale = original.Transform.LocalScale;
        map[original] = copy;
        map[original.Transform] = copy.Transform;

        foreach (var component in original.Components)
        {
            if (component.IsDestroyed)
            {
                continue;
            }

            var clone = (Component)Activator.CreateInstance(component.GetType(), nonPublic: true)!;
            clone.Enabled = component.Enabled;
            copy.AddComponent(clone);
            map[component] = clone;
            pairs.Add((component, clone));
        }

        for (var i = 0; i < original.Transform.ChildCount; i++)
        {
            CopyHierarchy(original.Transform.GetChild(i).SceneObject, copy.Transform, scene, map, pairs);
        }

        // Copy the active flag last so that children were attached under the right state.
        copy.SetActive(original.ActiveSelf);
        return copy;
    }

    private static void CopyMembers(Component original, Component copy, Dictionary<object, object> map)
    {
        foreach (var member in MembersOf(original.GetType()))
        {
            if (member is FieldInfo field)
            {
                field.SetValue(copy, Remap(field.GetValue(original), map));
            }
            else if (member is PropertyInfo property)
            {
                property.SetValue(copy, Remap(property.GetValue(original), map));
            }
        }
    }

    private static object? Remap(object? value, Dictionary<object, object> map)
    {
        switch (value)
        {
            case null:
                return null;
            case SceneObject or Transform or Component:
                return map.TryGetValue(value, out var copy) ? copy : value;
            case Delegate handler:
                return RemapDelegate(handler, map);
            case Array array:
            {
                var result = Array.CreateInstance(array.GetType().GetElementType()!, array.Length);
                for (var i = 0; i < array.Length; i++)
                {
                    result.SetValue(Remap(array.GetValue(i), map), i);
                }

                return result;
            }

            case IList list when value.GetType().IsGenericType && value.GetType().GetGenericTypeDefinition() == typeof(List<>):
            {
                var result = (IList)Activator.CreateInstance(value.GetType(), list.Count)!;
                foreach (var item in list)
                {
                    result.Add(Remap(item, map));
                }

                return result;
            }

            default:
                return value;
        }
    }

    /// <summary>
    /// A handler wired to an operation of a component inside the copied hierarchy (a button's
    /// click calling its panel) is wired to the copy's component instead, as a scene editor's
    /// link would be. Lambdas keep their captured state and stay shared.
    /// </summary>
    private static Delegate RemapDelegate(Delegate handler, Dictionary<object, object> map)
    {
        var parts = handler.GetInvocationList();
        var changed = false;
        for (var i = 0; i < parts.Length; i++)
        {
            if (parts[i].Target is { } target && map.TryGetValue(target, out var copy))
            {
                parts[i] = Delegate.CreateDelegate(parts[i].GetType(), copy, parts[i].Method);
                changed = true;
            }
        }

        return changed ? Delegate.Combine(parts)! : handler;
    }

    /// <summary>
    /// The scene editor's values of a class: its public fields, and its public properties that
    /// can be both read and written (settings a component keeps behind a property).
    /// </summary>
    private static MemberInfo[] MembersOf(Type type)
    {
        lock (MembersByType)
        {
            if (!MembersByType.TryGetValue(type, out var members))
            {
                var found = new List<MemberInfo>();
                const BindingFlags flags = BindingFlags.Instance | BindingFlags.Public | BindingFlags.DeclaredOnly;
                for (var t = type; t is not null && t != typeof(Component); t = t.BaseType)
                {
                    foreach (var field in t.GetFields(flags))
                    {
                        if (!field.IsInitOnly && field.GetCustomAttribute<NotCopiedAttribute>() is null)
                        {
                            found.Add(field);
                        }
                    }

                    foreach (var property in t.GetProperties(flags))
                    {
                        if (property.GetMethod?.IsPublic == true && property.SetMethod?.IsPublic == true
                            && property.GetIndexParameters().Length == 0
                            && property.GetCustomAttribute<NotCopiedAttribute>() is null)
                        {
                            found.Add(property);
                        }
                    }
                }

                members = [.. found];
                MembersByType[type] = members;
            }

            return members;
        }
    }
}
