namespace Hitchyard.Engine;

/// <summary>How a scene load treats the scenes already loaded.</summary>
public enum LoadSceneMode
{
    /// <summary>Unload every scene (persistent objects aside), then load.</summary>
    Single,
    /// <summary>Load beside the scenes already loaded; the active scene stays.</summary>
    Additive,
}
