namespace Dustmere.Engine;

/// <summary>A prototype object tree with its components and their field values, from which live copies are made.</summary>
/// <remarks>Build it through <see cref="Root"/> like a live object; its components get no engine calls until
/// a copy of them is made by <see cref="Scene.Instantiate"/>.</remarks>
[SharedAsset]
public sealed class ObjectTemplate
{
    public ObjectTemplate(string name) => Root = new SceneObject(name, null);

    /// <summary>The template's name; a copy is named after it followed by "(Clone)".</summary>
    public string Name => Root.Name;

    /// <summary>The top object of the prototype tree.</summary>
    public SceneObject Root { get; }

    public override string ToString() => Name;
}
