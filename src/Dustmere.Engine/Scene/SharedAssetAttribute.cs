namespace Dustmere.Engine;

/// <summary>Marks a type whose instances are authored assets (pictures, fonts, looks, story records): every copy made
/// from a template refers to the same one, as every object that names it does.</summary>
[AttributeUsage(AttributeTargets.Class, Inherited = true)]
public sealed class SharedAssetAttribute : Attribute;
