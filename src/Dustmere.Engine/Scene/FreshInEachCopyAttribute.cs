namespace Dustmere.Engine;

/// <summary>Marks a component field that a copy made from a template starts without (none) and makes again for
/// itself when it needs it: a cache or working object of the original that the copy must not share.</summary>
[AttributeUsage(AttributeTargets.Field)]
public sealed class FreshInEachCopyAttribute : Attribute;
