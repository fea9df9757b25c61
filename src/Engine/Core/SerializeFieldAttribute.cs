namespace Hitchyard.Engine;

/// <summary>Marks a non-public field that is copied when its object is cloned (public fields always are).</summary>
[AttributeUsage(AttributeTargets.Field)]
public sealed class SerializeFieldAttribute : Attribute;
