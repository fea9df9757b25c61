using Hitchyard.Engine;

namespace Hitchyard.Game;

/// <summary>
/// At level start gives every object tagged "Obstacle" a mesh copy on the "EyeCamLayer" render layer, which
/// the level's overhead eye camera draws.
/// </summary>
public class ObstaclesMainCs : Behaviour
{
    /// <summary>The objects tagged "Obstacle", found at the first frame.</summary>
    public GameObject[] obstacles = [];

    /// <summary>The index of the render layer "EyeCamLayer".</summary>
    public int eyeCamLayer;

    /// <summary>The render layer the copies go on.</summary>
    public const string EyeCamLayerName = "EyeCamLayer";

    protected override void OnStart()
    {
        obstacles = [.. World.FindAllWithTag("Obstacle")];
        eyeCamLayer = World.Layers.NameToLayer(EyeCamLayerName);
        if (eyeCamLayer < 0)
        {
            // A copy on no layer would show in every camera; without the layer there is nothing to copy for.
            World.Log.Warning("ObstaclesMainCs: the layer \"" + EyeCamLayerName + "\" is not registered; no obstacle copies made.");
            return;
        }

        foreach (var obstacle in obstacles)
        {
            var filter = obstacle.GetComponent<MeshFilter>();
            if (filter == null) continue;
            var mesh = filter.SharedMesh;
            var source = obstacle.Transform;

            var copy = World.CreateObject("DuplicatedObstacle");
            copy.Transform.Position = source.Position;
            copy.Transform.Rotation = source.Rotation;
            copy.Transform.LocalScale = source.LocalScale;
            copy.Transform.SetParent(source, worldPositionStays: true);
            copy.AddComponent<MeshFilter>().SharedMesh = mesh;
            copy.AddComponent<MeshRenderer>();
            copy.Layer = eyeCamLayer;
            copy.Tag = "DuplicatedObstacle";
        }
    }
}
