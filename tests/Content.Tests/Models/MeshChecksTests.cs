/*
 * Proves that MeshChecks can fail as well as pass, using a lofted hull, the same hull turned
 * inside out, a hull lofted from a reversed outline, and a box with one flipped triangle.
 */
using System.Numerics;
using Hitchyard.Content.Models;
using Hitchyard.Engine;

namespace Hitchyard.Content.Tests.Models;

public class MeshChecksTests
{
    [Fact]
    public void An_inside_out_solid_and_a_mis_wound_triangle_are_caught()
    {
        var section = Loft.ChamferedSection(0f, 1f, 0.5f, 0.4f, 0.1f);
        var good = new MeshBuilder().AddLoft([new(0f, section), new(2f, section)]).ToMesh("Good");
        Assert.Null(MeshChecks.Fault(good));

        // Both the winding and the normals turned round: consistent, but facing inwards.
        var insideOut = good.Clone("Inside out");
        var turned = insideOut.Indices;
        for (int t = 0; t < turned.Length; t += 3) (turned[t + 1], turned[t + 2]) = (turned[t + 2], turned[t + 1]);
        insideOut.Indices = turned;
        // With winding and normals both negated, each triangle's dot product stays positive, so
        // Fault gets past its per-triangle test and only the signed volume, now negative, gives
        // the hull away.
        insideOut.Normals = insideOut.Normals.Select(n => -n).ToArray();
        Assert.Contains("facing inwards", MeshChecks.Fault(insideOut));

        // A clockwise outline still lofts into an outward hull.
        var clockwise = section.Reverse().ToArray();
        Assert.Null(MeshChecks.Fault(new MeshBuilder().AddLoft([new(0f, clockwise), new(2f, clockwise)]).ToMesh("Clockwise")));

        var misWound = MeshBuilder.Box(Vector3.One);
        // Entries 1 and 2 are the last two corners of triangle 0; swapping them flips its cross
        // product but not its normals, so Fault returns before it looks at closed solids.
        var indices = misWound.Indices;
        (indices[1], indices[2]) = (indices[2], indices[1]);
        misWound.Indices = indices;
        Assert.Contains("wound against its normals", MeshChecks.Fault(misWound));
    }
}
