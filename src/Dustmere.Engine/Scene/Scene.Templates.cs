using System.Collections.Concurrent;
using System.Diagnostics.CodeAnalysis;
using System.Reflection;

namespace Dustmere.Engine;

public sealed partial class Scene
{
    /// <summary>The suffix that names a copy made from a template.</summary>
    public const string CloneSuffix = "(Clone)";

    private static readonly ConcurrentDictionary<Type, FieldInfo[]> copiedFields = new();

    /// <summary>Makes a deep copy of a template (or of any object tree) as the last child of
    /// <paramref name="parent"/>, named after it followed by "(Clone)". Its components are created and enabled
    /// at once and start on the next frame; references inside the tree point into the copy, and the copy owns its
    /// collections.</summary>
    /// <exception cref="InvalidOperationException">A component of the tree holds a changeable object that is not a
    /// scene reference, which copies would share.</exception>
    public SceneObject Instantiate(ObjectTemplate template, SceneObject? parent = null) =>
        Instantiate(template.Root, parent);

    /// <inheritdoc cref="Instantiate(ObjectTemplate, SceneObject)"/>
    public SceneObject Instantiate(SceneObject original, SceneObject? parent = null)
    {
        var copies = new Dictionary<object, object>(ReferenceEqualityComparer.Instance);
        var copy = CopyTree(original, copies);
        copy.Name = original.Name + CloneSuffix;
        CopyFieldValues(original.Name, copies);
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

    /// <summary>Gives every component copy its own field values (see <see cref="TemplateValueCopy"/>).</summary>
    /// <exception cref="InvalidOperationException">A component holds a changeable object that copies would share;
    /// nothing has joined the scene then.</exception>
    private static void CopyFieldValues(string templateName, Dictionary<object, object> copies)
    {
        var copier = new TemplateValueCopy(copies, templateName);
        foreach (var component in copies.Values.OfType<Component>())
            foreach (var field in CopiedFields(component.GetType()))
                field.SetValue(component, copier.CopyField(component, field));
    }

    // The walk up the classes stops at Component, so every class it reads derives from Component, which keeps the
    // fields of all of them; the analysis follows the annotation to the first class only. A read-only value came with
    // the clone as it is; a read-only reference (a readonly field, or the field behind a property given once when the
    // component was built) is copied like any other.
    [UnconditionalSuppressMessage("Trimming", "IL2075", Justification = "Every class below Component keeps its fields.")]
    private static FieldInfo[] CopiedFields([DynamicallyAccessedMembers(Component.ComponentMembers)] Type type)
    {
        if (copiedFields.TryGetValue(type, out var known))
            return known;
        var fields = new List<FieldInfo>();
        for (var current = type; current is not null && current != typeof(Component); current = current.BaseType)
            fields.AddRange(current.GetFields(BindingFlags.Instance | BindingFlags.Public | BindingFlags.NonPublic
                | BindingFlags.DeclaredOnly).Where(f => !f.IsInitOnly || !f.FieldType.IsValueType));
        return copiedFields[type] = fields.ToArray();
    }
}
