/*
 * Checks the rules by which one live component holds the shared instance of its type. The first
 * theory drives a bare Singleton through scripted claims, releases and destructions; the second
 * repeats the same life story on real managers, where waking makes the claim; the fact covers the
 * upgrade screen, whose instance can also be set by hand. Every test builds its own headless host
 * before it makes a GameObject, and disposes it before the temporary folder that serves as the
 * host's data path.
 */
using Quorvane.Engine;
using Quorvane.Game;
using Quorvane.Game.Scenes;
using Quorvane.Game.Tests.Support;

namespace Quorvane.Game.Tests.Scripts;

public class SingletonTests
{
    /// <summary>
    /// An empty component, so that waking it claims nothing and the steps alone decide who holds
    /// the singleton.
    /// </summary>
    private sealed class Probe : Component;

    // Steps: "claim x" and "release x" with the answer expected after ':', "destroy x" marks x for destruction this frame.
    public static TheoryData<string[], string> Rules => new()
    {
        { ["claim a:true"], "a" },
        { ["claim a:true", "claim a:true"], "a" },
        { ["claim a:true", "claim b:false"], "a" },
        { ["claim a:true", "release b:false"], "a" },
        { ["release a:false"], "-" },
        { ["claim a:true", "release a:true"], "-" },
        { ["claim a:true", "release a:true", "claim b:true"], "b" },
        { ["claim a:true", "destroy a"], "-" },
        { ["claim a:true", "destroy a", "claim b:true"], "b" },
        { ["claim a:true", "destroy a", "claim b:true", "release a:false"], "b" },
        { ["destroy a", "claim a:true"], "-" },
    };

    /// <summary>
    /// Each row is played in order on a new singleton, and the second value names the probe left as
    /// Current, with "-" for none. Release answers true only to the present holder, so in "claim a,
    /// destroy a, claim b, release a" the last step gives false and b stays.
    /// </summary>
    [Theory]
    [MemberData(nameof(Rules))]
    public void The_instance_is_claimed_on_wake_released_by_its_owner_and_never_handed_out_destroyed(string[] steps, string expected)
    {
        using var folder = new TempFolder();
        using var host = new HeadlessHost(new HostOptions { DataPath = folder.Path, Preferences = new MemoryPreferenceStore() });
        var probes = new Dictionary<string, Probe>
        {
            ["a"] = new GameObject("A").AddComponent<Probe>(),
            ["b"] = new GameObject("B").AddComponent<Probe>(),
        };
        var singleton = new Singleton<Probe>();

        foreach (var step in steps)
        {
            // "claim a:true" splits into claim, a and true, while "destroy a" gives only two
            // parts, so parts[2] may be read only in the claim and release cases.
            var parts = step.Split(' ', ':');
            var probe = probes[parts[1]];
            switch (parts[0])
            {
                case "claim": Assert.Equal(bool.Parse(parts[2]), singleton.Claim(probe)); break;
                case "release": Assert.Equal(bool.Parse(parts[2]), singleton.Release(probe)); break;
                // No frame is run after this, so the steps that follow meet a probe that is marked
                // for destruction but not yet removed.
                default: Component.Destroy(probe); break;
            }
        }

        Assert.Same(expected == "-" ? null : probes[expected], singleton.Current);
    }

    /// <summary>
    /// Only the names go to the theory as data; the test looks up the delegates in the table by
    /// name.
    /// </summary>
    public static TheoryData<string> Managers => [.. ManagerTable.Keys];

    /// <summary>
    /// Pairs the way to add each manager with the way to read its static instance, since a static
    /// property can't be reached through a type parameter here. A new manager joins the theory by
    /// getting a row.
    /// </summary>
    private static readonly Dictionary<string, (Func<GameObject, Component> Add, Func<Component?> Instance)> ManagerTable = new()
    {
        [nameof(GameManager)] = (o => o.AddComponent<GameManager>(), () => GameManager.Instance),
        [nameof(MonitisationManager)] = (o => o.AddComponent<MonitisationManager>(), () => MonitisationManager.Instance),
        [nameof(OfferManager)] = (o => o.AddComponent<OfferManager>(), () => OfferManager.Instance),
        [nameof(MissionManager)] = (o => o.AddComponent<MissionManager>(), () => MissionManager.Instance),
        [nameof(SoundManager)] = (o => o.AddComponent<SoundManager>(), () => SoundManager.Instance),
        [nameof(SocialManager)] = (o => o.AddComponent<SocialManager>(), () => SocialManager.Instance),
        [nameof(CameraController)] = (o => o.AddComponent<CameraController>(), () => CameraController.Instance),
        [nameof(PerformanceManager)] = (o => WithDevice(o.AddComponent<PerformanceManager>()), () => PerformanceManager.Instance),
        [nameof(PedestrianCarMovers)] = (o => o.AddComponent<PedestrianCarMovers>(), () => PedestrianCarMovers.Instance),
        [nameof(UpgradeScreen)] = (o => o.AddComponent<UpgradeScreen>(), () => UpgradeScreen.Instance),
    };

    // The scene hands the performance manager its device service as it is added.
    private static PerformanceManager WithDevice(PerformanceManager manager)
    {
        manager.ap = GameServices.Local.Performance();
        return manager;
    }

    [Theory]
    [MemberData(nameof(Managers))]
    public void A_second_manager_removes_itself_while_the_first_lives_and_takes_over_from_one_being_destroyed(string manager)
    {
        var (add, instance) = ManagerTable[manager];
        var folder = new TempFolder();
        using (folder)
        using (var host = new HeadlessHost(new HostOptions { DataPath = folder.Path, Preferences = new MemoryPreferenceStore() }))
        {
            var first = add(new GameObject("First"));
            var second = add(new GameObject("Second"));
            Assert.Same(first, instance());
            // Managers differ in whether they destroy just the component or the whole object, so
            // either counts.
            Assert.True(second.IsDestroyed || second.GameObject.IsDestroyed);

            // A reload destroys the old manager at the end of the frame in which the new one may already wake.
            Component.Destroy(first);
            // The instance must read as null at once, though no frame has passed and the
            // destruction is still pending.
            Assert.Null(instance());
            var third = add(new GameObject("Third"));
            Assert.Same(third, instance());
        }
        // Disposing the host must also let go of the third manager, or it would leak through the
        // static instance into the next test.
        Assert.Null(instance());
    }

    [Fact]
    public void A_set_upgrade_screen_stands_in_for_the_live_one_and_a_set_to_nothing_clears_it()
    {
        using var folder = new TempFolder();
        using var host = new HeadlessHost(new HostOptions { DataPath = folder.Path, Preferences = new MemoryPreferenceStore() });
        var woken = new GameObject("Woken").AddComponent<UpgradeScreen>();
        // On an inactive object it has not woken, so it has not removed itself as a second screen would.
        var asleep = new GameObject("StandIn");
        asleep.SetActive(false);
        var standIn = asleep.AddComponent<UpgradeScreen>();
        // Adding the sleeping screen must leave the woken one in place, which shows that the
        // change below comes from the setter.
        Assert.Same(woken, UpgradeScreen.Instance);

        UpgradeScreen.Instance = standIn;
        Assert.Same(standIn, UpgradeScreen.Instance);

        UpgradeScreen.Instance = null;
        // The woken screen still lives, yet clearing does not fall back to it.
        Assert.Null(UpgradeScreen.Instance);
    }
}
