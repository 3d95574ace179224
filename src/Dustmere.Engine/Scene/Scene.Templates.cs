using System.Collections;
using System.Collections.Concurrent;
using System.Reflection;

namespace Dustmere.Engine;

public sealed partial class Scene
{
    /// <summary>The suffix that names a copy made from a template.</summary>
    public const string CloneSuffix = "(Clone)";

    private static readonly ConcurrentDictionary<Type, FieldInfo[]> copiedFields = new();

    /// <summary>Makes a deep copy of a template (or of any object tree) as the last child of
    /// <paramref name="parent"/>, named after it followed by "(Clone)". Its components are created and enabled
    /// at once and start on the next frame; references inside the tree point into the copy.</summary>
    public SceneObject Instantiate(ObjectTemplate template, SceneObject? parent = null) =>
        Instantiate(template.Root, parent);

    /// <inheritdoc cref="Instantiate(ObjectTemplate, SceneObject)"/>
    public SceneObject Instantiate(SceneObject original, SceneObject? parent = null)
    {
        var copies = new Dictionary<object, object>(ReferenceEqualityComparer.Instance);
        var copy = CopyTree(original, copies);
        copy.Name = original.Name + CloneSuffix;
        foreach (var pair in copies)
            if (pair.Value is Component component)
                RedirectReferences(component, copies);
        copy.JoinScene(this);
        copy.AttachTo(parent);
        copy.WakeTree();
        MarkChanged();
        return copy;
    }

    private static SceneObject CopyTree(SceneObject original, Dictionary<object, object> copies)
    {
        var copy = new SceneObject(original.Name, null)
        {
            Tag = original.Tag,
            LocalPosition = original.LocalPosition,
            LocalRotation = original.LocalRotation,
            LocalScale = original.LocalScale,
        };
        if (!original.ActiveSelf)
            copy.SetActive(false);
        copies[original] = copy;
        foreach (var component in original.Components)
        {
            var componentCopy = component.CloneForTemplate();
            copies[component] = componentCopy;
            componentCopy.Attach(copy);
            copy.AddComponentCopy(componentCopy);
        }
        foreach (var child in original.Children)
            CopyTree(child, copies).AttachTo(copy);
        return copy;
    }

    /// <summary>Points references to objects and components of the original tree at their copies, and gives
    /// the copy its own arrays and lists so that changing them leaves the template alone.</summary>
    private static void RedirectReferences(Component component, Dictionary<object, object> copies)
    {
        foreach (var field in CopiedFields(component.GetType()))
        {
            var value = field.GetValue(component);
            switch (value)
            {
                case SceneObject or Component:
                    if (copies.TryGetValue(value, out var redirected))
                        field.SetValue(component, redirected);
                    break;
                case Array array:
                    var arrayCopy = (Array)array.Clone();
                    for (var i = 0; i < arrayCopy.Length; i++)
                        if (arrayCopy.GetValue(i) is { } element && copies.TryGetValue(element, out var item))
                            arrayCopy.SetValue(item, i);
                    field.SetValue(component, arrayCopy);
                    break;
                case IList list when value.GetType().IsGenericType:
                    var listCopy = (IList)Activator.CreateInstance(value.GetType(), list)!;
                    for (var i = 0; i < listCopy.Count; i++)
                        if (listCopy[i] is { } element && copies.TryGetValue(element, out var item))
                            listCopy[i] = item;
                    field.SetValue(component, listCopy);
                    break;
            }
        }
    }

    private static FieldInfo[] CopiedFields(Type type) => copiedFields.GetOrAdd(type, static t =>
    {
        var fields = new List<FieldInfo>();
        for (var current = t; current is not null && current != typeof(Component); current = current.BaseType)
            fields.AddRange(current.GetFields(BindingFlags.Instance | BindingFlags.Public | BindingFlags.NonPublic
                | BindingFlags.DeclaredOnly).Where(f => !f.IsInitOnly || !f.FieldType.IsValueType));
        return fields.ToArray();
    });
}
