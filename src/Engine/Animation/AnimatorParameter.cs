namespace Hitchyard.Engine;

/// <summary>A bool parameter of an animator and the value it starts with.</summary>
public readonly record struct AnimatorParameter(string Name, bool DefaultValue);
