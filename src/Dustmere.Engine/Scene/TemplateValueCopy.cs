using System.Collections;
using System.Collections.Concurrent;
using System.Diagnostics.CodeAnalysis;
using System.Reflection;
using System.Text;

namespace Dustmere.Engine;

/// <summary>Gives a copy made from a template its own copy of a component field's value: references into the
/// template's tree point into the copy's, collections and builders are copied item by item, assets and unchangeable
/// values are shared, and anything else (a changeable object the copies would share) is refused.</summary>
/// <remarks>The values copied are those the components hold, of types the program has made: a native build has
/// compiled their constructors and item arrays and describes their fields, which is all the copy reads of them.</remarks>
[UnconditionalSuppressMessage("Trimming", "IL2067", Justification = "Collections are made again as the types of the values held.")]
[UnconditionalSuppressMessage("Trimming", "IL2070", Justification = "Only the fields and Comparer of the types of values held are read.")]
[UnconditionalSuppressMessage("Trimming", "IL2075", Justification = "Only the fields of the types of values held are read.")]
[UnconditionalSuppressMessage("AOT", "IL3050", Justification = "Arrays are made of the item types of collections held.")]
internal sealed class TemplateValueCopy(Dictionary<object, object> copies, string templateName)
{
    private static readonly ConcurrentDictionary<Type, bool> shareable = new();
    private static readonly HashSet<Type> itemCollections =
        [typeof(HashSet<>), typeof(SortedSet<>), typeof(Queue<>), typeof(Stack<>), typeof(LinkedList<>)];

    /// <summary>The copy's value for <paramref name="field"/> of <paramref name="component"/> (a copy made from a
    /// template), which still holds the original's value.</summary>
    public object? CopyField(Component component, FieldInfo field)
    {
        if (field.IsDefined(typeof(FreshInEachCopyAttribute)))
            return null;
        try
        {
            return Copy(field.GetValue(component), field.FieldType);
        }
        catch (NotSupportedException problem)
        {
            throw new InvalidOperationException($"The template \"{templateName}\" cannot be copied: "
                + $"{component.GetType().Name}.{field.Name} holds {problem.Message}, which every copy would share. Hold "
                + "a scene reference, a collection, an unchangeable value or an asset type marked [SharedAsset] instead, "
                + "or mark the field [FreshInEachCopy].");
        }
    }

    private object? Copy(object? value, Type declared)
    {
        switch (value)
        {
            case null:
                return null;
            case SceneObject or Component:
                return copies.GetValueOrDefault(value, value);
            case Array array:
                return CopyArray(array);
            case StringBuilder builder:
                return new StringBuilder(builder.ToString());
        }
        var type = value.GetType();
        if (IsShareable(type))
            return value;
        if (type.Namespace is "System.Collections" or "System.Collections.Generic")
            return CopyCollection(value, type);
        if (value is IList { IsReadOnly: true } readOnly && readOnly.GetType().GetInterfaces()
                .FirstOrDefault(static i => i.IsGenericType && i.GetGenericTypeDefinition() == typeof(IEnumerable<>))
                ?.GetGenericArguments()[0] is { } itemType && declared.IsAssignableFrom(itemType.MakeArrayType()))
            return CopyItems(readOnly, itemType);
        throw new NotSupportedException($"a {type.Name}");
    }

    private Array CopyArray(Array array)
    {
        var copy = (Array)array.Clone();
        var itemType = array.GetType().GetElementType()!;
        if (itemType.IsValueType && IsShareable(itemType))
            return copy;
        for (var i = 0; i < copy.Length; i++)
            copy.SetValue(Copy(copy.GetValue(i), itemType), i);
        return copy;
    }

    private Array CopyItems(IEnumerable items, Type itemType)
    {
        var list = new List<object?>();
        foreach (var item in items)
            list.Add(Copy(item, itemType));
        var copy = Array.CreateInstance(itemType, list.Count);
        for (var i = 0; i < list.Count; i++)
            copy.SetValue(list[i], i);
        return copy;
    }

    private object CopyCollection(object value, Type type)
    {
        var comparer = type.GetProperty("Comparer")?.GetValue(value);
        switch (value)
        {
            case IDictionary dictionary:
                var dictionaryCopy = (IDictionary)Create(type, comparer);
                foreach (DictionaryEntry entry in dictionary)
                    dictionaryCopy.Add(Copy(entry.Key, typeof(object))!, Copy(entry.Value, typeof(object)));
                return dictionaryCopy;
            case IList list:
                var listCopy = (IList)Create(type, comparer: null);
                foreach (var item in list)
                    listCopy.Add(Copy(item, typeof(object)));
                return listCopy;
        }
        if (!type.IsGenericType || !itemCollections.Contains(type.GetGenericTypeDefinition()))
            throw new NotSupportedException($"a {type.Name}");
        var items = CopyItems((IEnumerable)value, type.GetGenericArguments()[0]);
        // A stack lists its items from the top and is built from the bottom.
        if (type.GetGenericTypeDefinition() == typeof(Stack<>))
            Array.Reverse(items);
        return comparer is null ? Activator.CreateInstance(type, items)! : Activator.CreateInstance(type, items, comparer)!;
    }

    private static object Create(Type type, object? comparer) =>
        comparer is null ? Activator.CreateInstance(type)! : Activator.CreateInstance(type, comparer)!;

    /// <summary>Whether values of the type may be shared by copies: assets, texts, callbacks, and values that
    /// cannot be changed after they are made (every field read-only and itself shareable).</summary>
    private static bool IsShareable(Type type) => shareable.GetOrAdd(type, static t => Judge(t, new HashSet<Type>()));

    private static bool Judge(Type type, HashSet<Type> judging)
    {
        if (shareable.TryGetValue(type, out var known))
            return known;
        if (type.IsPrimitive || type.IsEnum || type == typeof(string) || type == typeof(decimal)
            || typeof(Delegate).IsAssignableFrom(type) || typeof(Type).IsAssignableFrom(type)
            || type.IsDefined(typeof(SharedAssetAttribute), inherit: true))
            return true;
        if (type.IsArray || type.IsInterface || type.IsAbstract || type.IsPointer)
            return false;
        // A type that holds itself (a linked record) is judged by its other fields.
        if (!judging.Add(type))
            return true;
        for (var current = type; current is not null && current != typeof(object) && current != typeof(ValueType);
             current = current.BaseType)
        {
            foreach (var field in current.GetFields(BindingFlags.Instance | BindingFlags.Public | BindingFlags.NonPublic
                         | BindingFlags.DeclaredOnly))
            {
                // A field of a value type changes only in that value's own copy.
                if (!field.IsInitOnly && !type.IsValueType)
                    return false;
                var fieldType = field.FieldType;
                if (fieldType != typeof(SceneObject) && !typeof(Component).IsAssignableFrom(fieldType) && !Judge(fieldType, judging))
                    return false;
            }
        }
        return true;
    }
}
