/*
 * Gives rendering tests a running host: Start registers the callback as scene 0, loads it and
 * steps one frame, while AddBox and AddMainCamera serve to fill a scene from inside that callback.
 */
using Hitchyard.Engine;
using Hitchyard.Testing;

namespace Hitchyard.Engine.Tests.Rendering;

/// <summary>A host with one scene built by the given code, loaded and stepped once.</summary>
public static class SceneFixture
{
    /// <summary>
    /// The caller owns the returned host and has to dispose it.
    /// </summary>
    public static TestHost Start(Action<Scene> build)
    {
        var host = new TestHost(new SceneBuildList().Add(0, "Test", build));
        host.LoadScene(0);
        host.Step();
        return host;
    }

    public static MeshRenderer AddBox(GameObject go, Material material)
    {
        go.AddComponent<MeshFilter>().SharedMesh = MeshBuilder.Box(System.Numerics.Vector3.One);
        var renderer = go.AddComponent<MeshRenderer>();
        renderer.SharedMaterials = [material];
        return renderer;
    }

    public static Camera AddMainCamera(Scene scene)
    {
        var go = scene.CreateObject("Main Camera");
        go.Tag = Camera.MainCameraTag;
        return go.AddComponent<Camera>();
    }
}
