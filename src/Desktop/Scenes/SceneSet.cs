using Hitchyard.Engine;

namespace Hitchyard.Desktop.Scenes;

/// <summary>The scenes the desktop runs: a build list, the scene to start in, and the level shell's index.</summary>
public sealed record SceneSet(SceneBuildList BuildList, int StartIndex, int LevelShellIndex, bool IsCheckScene);
