/*
 * Checks what World.Instantiate copies and when the copy comes alive. Wired holds several kinds of
 * field that cloning treats differently: references to objects and components, arrays and lists,
 * plain values, and private fields with and without SerializeField. The tests fill a template,
 * clone it and compare the two. A template runs no callbacks, so creation recorded on a clone is
 * the clone's own.
 */
using System.Numerics;
using Hitchyard.Engine;
using Hitchyard.Testing;

namespace Hitchyard.Engine.Tests.Core;

public class Wired : Behaviour
{
    public GameObject? Target;
    public Wired? Peer;
    public GameObject[] Items = [];
    public List<Transform> Points = new();
    public int[] Table = [];
    public int Number;
    /// <summary>
    /// Private, but copied to a clone because of the attribute.
    /// </summary>
    [SerializeField] private int _kept;
    /// <summary>
    /// Private and unmarked, so a clone starts with 0 here even when the template holds 9.
    /// </summary>
    private int _runtime;
    /// <summary>
    /// Counts creations. The template never runs and stays at 0, so a clone shows exactly 1.
    /// </summary>
    public int Created;

    public int Kept { get => _kept; set => _kept = value; }
    public int Runtime { get => _runtime; set => _runtime = value; }
    protected override void OnCreate() => Created++;
}

public class CloneTests
{
    [Fact]
    public void A_clone_is_named_with_clone_and_its_components_run_creation_and_enable_inside_the_call()
    {
        using var host = new TestHost(new SceneBuildList().Add(0, "T", _ => { }));
        host.LoadScene(0);
        host.Step();
        var template = host.World.CreateTemplate("Car");
        var probe = template.AddComponent<Probe>();
        Assert.Empty(probe.Journal); // templates never run

        // No step follows, so the entries checked below must have been written before Instantiate
        // returned.
        var clone = host.World.Instantiate(template, new Vector3(1, 2, 3), Quaternion.Identity);
        Assert.Equal("Car(Clone)", clone.Name);
        Assert.Equal(new[] { "Car(Clone):Create", "Car(Clone):Enable" }, clone.GetComponent<Probe>()!.Journal);
        Assert.Equal(new Vector3(1, 2, 3), clone.Transform.Position);
        Assert.Null(host.World.Find("Car"));
        Assert.Same(clone, host.World.Find("Car(Clone)"));
    }

    [Fact]
    public void References_inside_the_hierarchy_point_at_the_copies_and_outside_ones_stay()
    {
        using var host = new TestHost(new SceneBuildList().Add(0, "T", _ => { }));
        host.LoadScene(0);
        host.Step();
        var outside = host.World.CreateObject("Outside");
        var template = host.World.CreateTemplate("Car");
        var trailer = host.World.CreateObject("Trailer", template.Transform);
        var wired = template.AddComponent<Wired>();
        var peer = trailer.AddComponent<Wired>();
        wired.Target = trailer;
        wired.Peer = peer;
        // One reference inside the template and one outside it in the same array: each element has
        // to be redirected or kept on its own.
        wired.Items = [trailer, outside];
        wired.Points = [trailer.Transform];
        wired.Table = [1, 2, 3];
        wired.Number = 7;
        wired.Kept = 8;
        wired.Runtime = 9;

        var clone = host.World.Instantiate(template);
        var copy = clone.GetComponent<Wired>()!;
        var clonedTrailer = clone.Transform.GetChild(0).GameObject;
        Assert.Same(clonedTrailer, copy.Target);
        Assert.Same(clonedTrailer.GetComponent<Wired>(), copy.Peer);
        Assert.Same(clonedTrailer, copy.Items[0]);
        Assert.Same(outside, copy.Items[1]);
        Assert.Same(clonedTrailer.Transform, copy.Points[0]);
        // The clone needs its own array with equal contents; with a shared one, a change to either
        // object would show in both.
        Assert.NotSame(wired.Table, copy.Table);
        Assert.Equal(new[] { 1, 2, 3 }, copy.Table);
        Assert.Equal((7, 8, 0), (copy.Number, copy.Kept, copy.Runtime));
        Assert.Equal(1, copy.Created);
        Assert.Equal(0, wired.Created);
    }
}
