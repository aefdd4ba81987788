/*
 * Checks that components run by their ExecutionOrder value, lowest first, and by creation within
 * the same value. The nested types differ only in that value and inherit from Probe, which logs
 * their calls to the host's journal. Each test creates objects, runs frames and reduces the
 * journal with CallsOf to the object names in the order of one call.
 */
using Quorvane.Engine.Tests.Support;

namespace Quorvane.Engine.Tests.Core;

public class ExecutionOrderTests
{
    [ExecutionOrder(-200)]
    private sealed class VeryEarly : Probe;

    [ExecutionOrder(-100)]
    private sealed class Early : Probe;

    private sealed class Plain : Probe;

    [ExecutionOrder(50)]
    private sealed class Late : Probe;

    /// <summary>
    /// It has no attribute of its own, so it runs before Plain only if the order of -100 comes down
    /// from EarlyBase.
    /// </summary>
    private sealed class DerivedFromEarly : EarlyBase;

    [ExecutionOrder(-100)]
    private class EarlyBase : Probe;

    /// <summary>Created in an order unlike their execution order; two Plain ones show ties go by creation.</summary>
    private static void CreateMixed()
    {
        new GameObject("Plain1").AddComponent<Plain>();
        new GameObject("Late").AddComponent<Late>();
        new GameObject("Early").AddComponent<Early>();
        new GameObject("Plain2").AddComponent<Plain>();
        new GameObject("VeryEarly").AddComponent<VeryEarly>();
    }

    /// <summary>
    /// Plain has no attribute and falls between -100 and 50. Plain1 precedes Plain2 because it was
    /// created first.
    /// </summary>
    private const string Ordered = "VeryEarly Early Plain1 Plain2 Late";

    /// <summary>
    /// Keeps the lines that end in a dot and the call, then cuts each at its first dot, so
    /// "Early.Update" gives "Early". Object names must therefore contain no dot.
    /// </summary>
    private static string CallsOf(Journal journal, string call) =>
        string.Join(" ", journal.Lines.Where(l => l.EndsWith("." + call)).Select(l => l[..l.IndexOf('.')]));

    [Theory]
    [InlineData("Awake")]
    [InlineData("OnEnable")]
    [InlineData("Start")]
    [InlineData("Update")]
    public void Scene_build_components_begin_and_update_in_execution_order_then_creation_order(string call)
    {
        using var host = TestHost.Create();
        // Inside a scene build, Awake and OnEnable also follow the execution order, though the
        // objects are created in another.
        host.LoadScene(0, _ => CreateMixed());

        host.Frame();

        Assert.Equal(Ordered, CallsOf(host.Journal(), call));
    }

    [Theory]
    [InlineData("Start")]
    [InlineData("Update")]
    public void Components_created_outside_a_build_start_and_update_in_execution_order(string call)
    {
        using var host = TestHost.Create();
        CreateMixed();

        host.Frame();

        Assert.Equal(Ordered, CallsOf(host.Journal(), call));
    }

    [Fact]
    public void The_order_is_inherited_from_a_base_class()
    {
        using var host = TestHost.Create();
        new GameObject("Plain").AddComponent<Plain>();
        new GameObject("Derived").AddComponent<DerivedFromEarly>();

        host.Frame();

        Assert.Equal("Derived Plain", CallsOf(host.Journal(), "Update"));
    }

    [Theory]
    [InlineData("Plain1")]
    [InlineData("Late")]
    [InlineData("VeryEarly")]
    public void A_component_switched_off_and_on_again_takes_its_old_place_in_the_update_order(string toggled)
    {
        using var host = TestHost.Create();
        CreateMixed();
        host.Frame();
        var component = Objects.FindAll<Probe>().Single(p => p.GameObject.Name == toggled);

        component.Enabled = false;
        host.Frame();
        component.Enabled = true;
        // Created after the toggled component is back on, Plain3 shows that a new component goes
        // behind the older ones of its order.
        new GameObject("Plain3").AddComponent<Plain>();
        host.Journal().Clear();
        host.Frame();

        // Plain3 belongs after Plain2 and before Late. If switching on counted as a new creation,
        // a toggled Plain1 would come after Plain2.
        Assert.Equal(Ordered.Replace(" Late", " Plain3 Late"), CallsOf(host.Journal(), "Update"));
    }
}
