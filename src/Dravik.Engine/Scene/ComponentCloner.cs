using System.Collections;
using System.Collections.Concurrent;
using System.Reflection;

namespace Dravik.Engine.Scene;

/// <summary>
/// Copies a component's authored state: its public instance fields and public read-write
/// properties (those declared by subclasses of <see cref="Component"/>, minus
/// <see cref="NotAuthoredAttribute"/>). Arrays and lists are copied, not shared, values with state
/// of their own (<see cref="IAuthoredCopy"/>) copy themselves, and references to objects or
/// components inside the cloned subtree point at their copies. The copy is made once the whole
/// subtree exists and every copy is attached to its object, so property setters that look at
/// their object or at referenced objects see the copies, never the template.
/// </summary>
public static class ComponentCloner
{
    private static readonly ConcurrentDictionary<Type, Member[]> MembersByType = new();

    /// <summary>A fresh instance of the source's type, built by its parameterless constructor.</summary>
    public static Component CreateEmpty(Component source)
    {
        Type type = source.GetType();
        return (Component)(Activator.CreateInstance(type, nonPublic: true)
            ?? throw new InvalidOperationException($"{type.Name} cannot be created for a clone."));
    }

    /// <summary>Copies the authored members of <paramref name="source"/> to <paramref name="clone"/>.</summary>
    /// <param name="originalToCopy">Objects and components of the cloned subtree and their copies.</param>
    public static void CopyAuthored(Component source, Component clone, IReadOnlyDictionary<object, object> originalToCopy)
    {
        foreach (Member member in MembersOf(source.GetType()))
        {
            member.Set(clone, CopyValue(member.Get(source), originalToCopy));
        }

        clone.Enabled = source.Enabled;
    }

    private static object? CopyValue(object? value, IReadOnlyDictionary<object, object> map)
    {
        switch (value)
        {
            case null:
                return null;
            case ViewObject or Component:
                return map.TryGetValue(value, out object? mapped) ? mapped : value;
            case IAuthoredCopy authored:
                return authored.CopyForClone();
            case Array array:
            {
                var copy = (Array)array.Clone();
                RemapItems(copy, map);
                return copy;
            }

            case IList list when value.GetType().IsGenericType && value.GetType().GetGenericTypeDefinition() == typeof(List<>):
            {
                var copy = (IList)Activator.CreateInstance(value.GetType(), list)!;
                RemapItems(copy, map);
                return copy;
            }

            default:
                return value;
        }
    }

    private static void RemapItems(IList list, IReadOnlyDictionary<object, object> map)
    {
        for (int i = 0; i < list.Count; i++)
        {
            if (list[i] is ViewObject or Component && map.TryGetValue(list[i]!, out object? copy))
            {
                list[i] = copy;
            }
        }
    }

    private static Member[] MembersOf(Type type) => MembersByType.GetOrAdd(type, static t =>
    {
        var members = new List<Member>();
        foreach (FieldInfo field in t.GetFields(BindingFlags.Public | BindingFlags.Instance))
        {
            if (!field.IsInitOnly && field.DeclaringType != typeof(Component) && field.GetCustomAttribute<NotAuthoredAttribute>() is null)
            {
                members.Add(new Member(field.GetValue, field.SetValue));
            }
        }

        foreach (PropertyInfo property in t.GetProperties(BindingFlags.Public | BindingFlags.Instance))
        {
            if (property.DeclaringType != typeof(Component) && property.CanRead && property.CanWrite
                && property.GetMethod!.IsPublic && property.SetMethod!.IsPublic
                && property.GetIndexParameters().Length == 0
                && property.GetCustomAttribute<NotAuthoredAttribute>() is null)
            {
                members.Add(new Member(property.GetValue, property.SetValue));
            }
        }

        return members.ToArray();
    });

    private sealed record Member(Func<object?, object?> Get, Action<object?, object?> Set);
}
