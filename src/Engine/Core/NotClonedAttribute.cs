namespace Hitchyard.Engine;

/// <summary>Marks a public field that a clone does not copy: it starts as the type constructs it.</summary>
[AttributeUsage(AttributeTargets.Field)]
public sealed class NotClonedAttribute : Attribute;
