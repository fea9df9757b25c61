using Hitchyard.Engine;

namespace Hitchyard.Desktop.Rendering;

/// <summary>How the shadow pass draws a render list's casters: depth has no materials, so fewer draws will do.</summary>
public static class DepthDraws
{
    /// <summary>
    /// How many draws from <paramref name="items"/>[<paramref name="start"/>] on are the sub-meshes 0, 1, ... of one
    /// renderer's mesh, all of them, each an opaque caster: one draw of the whole mesh stands for them all. 0 when
    /// they are not (a mesh of one sub-mesh, a sub-mesh left out, a see-through or non-casting one).
    /// </summary>
    public static int WholeMeshRun(ReadOnlySpan<RenderItem> items, int start)
    {
        var first = items[start];
        int count = first.Mesh.SubMeshCount;
        if (count < 2 || first.SubMesh != 0 || start + count > items.Length) return 0;
        for (int k = 0; k < count; k++)
        {
            ref readonly var item = ref items[start + k];
            if (!ReferenceEquals(item.Renderer, first.Renderer) || item.SubMesh != k || !item.CastShadows || item.Material.IsTransparent) return 0;
        }
        return count;
    }
}
