using System.Collections;
using System.Collections.Concurrent;
using System.Reflection;

namespace Dravik.Engine.Scene;

/// <summary>
/// Copies a component's authored state: its public instance fields and public read-write
/// properties (those declared by subclasses of <see cref="Component"/>, minus
/// <see cref="NotAuthoredAttribute"/>). Arrays and lists are copied, not shared, and references to
/// objects or components inside the cloned subtree are pointed at their copies afterwards.
/// </summary>
public static class ComponentCloner
{
    private static readonly ConcurrentDictionary<Type, Member[]> MembersByType = new();

    public static Component CloneAuthored(Component source)
    {
        Type type = source.GetType();
        var clone = (Component)(Activator.CreateInstance(type, nonPublic: true)
            ?? throw new InvalidOperationException($"{type.Name} cannot be created for a clone."));
        foreach (Member member in MembersOf(type))
        {
            member.Set(clone, CopyValue(member.Get(source)));
        }

        clone.Enabled = source.Enabled;
        return clone;
    }

    /// <summary>Points references to originals of the cloned subtree at their copies.</summary>
    public static void Remap(Component clone, IReadOnlyDictionary<object, object> originalToCopy)
    {
        foreach (Member member in MembersOf(clone.GetType()))
        {
            object? value = member.Get(clone);
            switch (value)
            {
                case null:
                    break;
                case ViewObject or Component when originalToCopy.TryGetValue(value, out object? copy):
                    member.Set(clone, copy);
                    break;
                case IList list when !list.IsReadOnly || value is Array:
                    for (int i = 0; i < list.Count; i++)
                    {
                        if (list[i] is { } item && originalToCopy.TryGetValue(item, out object? itemCopy))
                        {
                            list[i] = itemCopy;
                        }
                    }

                    break;
            }
        }
    }

    private static object? CopyValue(object? value) => value switch
    {
        null => null,
        IAuthoredCopy authored => authored.CopyForClone(),
        Array array => array.Clone(),
        IList list when value.GetType().IsGenericType && value.GetType().GetGenericTypeDefinition() == typeof(List<>) =>
            Activator.CreateInstance(value.GetType(), list),
        _ => value,
    };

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
