namespace Hitchyard.Engine;

/// <summary>Runs a clip while an animator's bool parameter has a given value.</summary>
public sealed record AnimatorClipBinding(string Parameter, bool Value, AnimatorClip Clip);
