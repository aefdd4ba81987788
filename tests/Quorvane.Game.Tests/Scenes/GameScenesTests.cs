/*
 * Checks that the built scenes contain the objects and child layout the game scripts rely on, and
 * that they behave when played, loaded and reloaded. The rig launches a developer build as the
 * test class is created, so the scene is already up when a test body starts. Structural tests
 * follow lines, lots and rooms down to their displays and workers; the others move a slider, run
 * frames until money arrives, or swap scenes.
 */
using Quorvane.Engine;
using Quorvane.Game.Scenes;
using Quorvane.Game.Tests.Support;

namespace Quorvane.Game.Tests.Scenes;

public sealed class GameScenesTests : IDisposable
{
    /// <summary>
    /// xUnit creates a new instance of the class for each test case, so no test sees a game that
    /// another has changed; Dispose ends it afterwards.
    /// </summary>
    private readonly GameRig rig = new(new GameRigOptions { DeveloperBuild = true });

    private HeadlessHost host => rig.Host;

    public void Dispose() => rig.Dispose();

    /// <summary>
    /// Looks the manager up on each use instead of caching it, so it does not hold on to one from
    /// an unloaded scene.
    /// </summary>
    private StationManager Stations => Objects.FindFirst<StationManager>()!;

    [Fact]
    public void The_start_scene_holds_the_managers_the_camera_and_the_street()
    {
        Assert.NotNull(GameManager.Instance);
        Assert.Same(Stations, GameManager.Instance!.stationManager);
        Assert.NotNull(PerformanceManager.Instance);
        Assert.NotNull(Objects.FindFirst<ShadowFrustumCullingManager>());
        Assert.NotNull(GameManager.Instance.currentMoneyText);
        Assert.NotNull(GameManager.Instance.reviewObjParent);

        var camera = CameraController.Instance!;
        Assert.NotNull(camera.GetComponent<Camera>());
        Assert.Equal(2, camera.contraints.Length);

        var traffic = PedestrianCarMovers.Instance!;
        Assert.NotNull(traffic.carModels);
        foreach (var root in new[] { traffic.leftDrivers!, traffic.rightDrivers! })
            Assert.All(root.Children, path => Assert.NotNull(path.GameObject.GetComponent<PathMover>()));
        // Only the right-hand paths are required to hold exactly one child each; for the left-hand
        // ones the mover alone is checked.
        Assert.All(traffic.rightDrivers!.Children, path => Assert.Equal(1, path.ChildCount));
    }

    [Fact]
    public void The_drag_speed_slider_in_the_settings_sets_the_camera_speed()
    {
        var camera = CameraController.Instance!;
        var slider = camera.dragSpeedSlider!;
        Assert.NotNull(slider.GameObject.GetComponentInParent<SettingsMenu>());
        // The slider, its label and the camera must agree from the start, and the label shows two
        // decimals.
        Assert.Equal(0.25f, slider.Value);
        Assert.Equal("0.25", camera.dragSpeedText!.Text);

        // No frame runs between this assignment and the checks, so speed and text have to change
        // within the assignment itself.
        slider.Value = 0.5f;

        Assert.Equal(0.5f, camera.dragSpeed);
        Assert.Equal("0.50", camera.dragSpeedText.Text);
    }

    [Fact]
    public void Every_line_has_the_points_models_and_displays_its_cars_need()
    {
        Assert.Equal(StationManager.ConveyerCount, Stations.conveyers.Length);
        foreach (var line in Stations.conveyers)
        {
            Assert.Equal(5, line.stations.Length);
            Assert.Equal(5, line.partObjects.Length);
            // Stations and part models must be siblings of the start position, which puts their
            // local positions in one common coordinate frame.
            var parent = line.startPos.Parent;
            Assert.All(line.stations, point => Assert.Same(parent, point.Parent));
            Assert.All(line.partObjects, model => Assert.Same(parent, model.Transform.Parent));
            Assert.All(line.partObjects, model => Assert.NotNull(model.GetChild(FloorBuilder.ModelBody).GetComponent<WorldShape>()));
            // The first four points carry a stand with a progress display; the fifth is a bare
            // point without children, as checked below.
            foreach (var point in line.stations[..4])
                Assert.NotNull(point.GetChild(FloorBuilder.StationStand).GetChild(FloorBuilder.StandDisplay).GetChild(WorldWidgets.DisplayBar).GameObject.GetComponent<ProgressBar>());
            Assert.Equal(0, line.stations[4].ChildCount);
            Assert.NotNull(line.GetComponent<ClickBox>());
            Assert.True(line.carColours.Length > 1);
        }
    }

    [Fact]
    public void Every_lot_has_enough_spaces_and_people_with_their_displays_effects_and_fences()
    {
        foreach (var lot in Stations.parkingLots)
        {
            // The numbers are lower limits, so a lot may gain spaces or people without breaking
            // the test.
            Assert.True(lot.parkingSpaces.Length >= 6);
            Assert.True(lot.salesPeople.Count >= 4);
            Assert.All(lot.salesPeople, p => Assert.NotNull(p.GetComponent<WanderingWorker>()));
            // The area is looked for on the parent of the first sales person, so the people must
            // stay directly beneath the object that has the BoxArea.
            Assert.NotNull(lot.salesPeople[0].Transform.Parent!.GameObject.GetComponent<BoxArea>());
            foreach (var space in lot.parkingSpaces)
            {
                Assert.Same(lot.Transform, space.Parent);
                Assert.NotNull(space.GetChild(FloorBuilder.SpaceDisplay).GetChild(WorldWidgets.DisplayBar).GameObject.GetComponent<ProgressBar>());
                Assert.NotNull(space.GetChild(FloorBuilder.SpaceSparkle).GameObject.GetComponent<ParticleBurst>());
                Assert.NotNull(space.GetChild(FloorBuilder.SpacePopUp).GetChild(WorldWidgets.PopUpLabel).GameObject.GetComponent<Label>());
            }
            // The names confirm that the position constants point at the right fences; reordering
            // the lot's children would break this.
            Assert.Equal("Fence next", lot.GameObject.GetChild(FloorBuilder.FenceNext).Name);
            Assert.Equal("Fence previous", lot.GameObject.GetChild(FloorBuilder.FencePrevious).Name);
            // The first entry of the array and the child at the FirstSpace position must be the
            // same object, so the two ways of reaching it agree.
            Assert.Same(lot.parkingSpaces[0], lot.Transform.GetChild(FloorBuilder.FirstSpace));
        }
    }

    [Fact]
    public void Three_rooms_each_with_blockers_and_idle_workers_for_their_places()
    {
        Assert.Equal(3, Stations.Garages.Length);
        foreach (var room in Stations.Garages.Select(g => g.GetComponent<GarageRoom>()!))
        {
            Assert.All(room.archBlockers, Assert.NotNull);
            Assert.All(room.wanderingWorkerGroups, group =>
            {
                Assert.NotNull(group.GetComponent<BoxArea>());
                // Inactive workers count too, since a group may hold workers that are not switched
                // on yet.
                Assert.NotEmpty(group.GetComponentsInChildren<WanderingWorker>(includeInactive: true));
            });
        }
        Assert.NotNull(Stations.farWall);
    }

    [Fact]
    public void A_new_game_builds_the_first_line_and_its_first_sale_pays()
    {
        var first = Stations.conveyers[0];
        Assert.True(first.GameObject.ActiveInHierarchy);
        Assert.False(Stations.conveyers[1].GameObject.ActiveInHierarchy);
        // Blocker 0 must be gone and blocker 1 still standing, which matches the first line being
        // active and the second not.
        var blockers = Stations.Garages[0].GetComponent<GarageRoom>()!.archBlockers;
        Assert.False(blockers[0].ActiveSelf);
        Assert.True(blockers[1].ActiveSelf);

        // Runs frame by frame until money arrives, for at most 60 * 60 = 3600 frames, about a
        // minute of play at 60 frames a second.
        host.RunUntil(() => GameManager.Instance!.CurrentMoney > 0, maxFrames: 60 * 60);
    }

    [Theory]
    [InlineData(0)]
    [InlineData(4)]
    [InlineData(9)]
    public void A_location_loads_beside_the_plant(int location)
    {
        // The loading screen has added the save's location; put the one under test in its place.
        host.RunFrames(1);
        // ToList takes a snapshot first, because unloading changes the set of loaded scenes while
        // the loop walks it. Build index 0 is the plant and stays loaded.
        foreach (var added in host.Scenes.LoadedScenes.Where(s => s.BuildIndex != 0).ToList()) host.Scenes.Unload(added);
        // Locations follow the plant in the build order, so location 9 has build index 10.
        // Additive loading keeps the plant, hence the two scenes expected below.
        host.Scenes.LoadNow(location + 1, LoadSceneMode.Additive);
        host.RunFrames(1);

        Assert.Equal(2, host.Scenes.LoadedScenes.Count);
        Assert.NotNull(Objects.FindFirst<LocationBackground>());
        Assert.Same(Stations, Objects.FindFirst<StationManager>());
    }

    [Fact]
    public void Reloading_the_plant_keeps_one_street_controller_and_one_car_per_path()
    {
        // The reference is taken before the reload, so the later check proves that the same
        // controller survived and was not replaced by a new one.
        var traffic = PedestrianCarMovers.Instance;
        SceneManager.LoadScene(0);
        host.RunFrames(2);

        Assert.Same(traffic, PedestrianCarMovers.Instance);
        Assert.Single(Objects.FindAll<PedestrianCarMovers>());
        // Counts only cars that are both alive and active, so a destroyed or switched-off car
        // still listed as a child does not matter.
        Assert.All(traffic!.rightDrivers!.Children, path => Assert.Equal(1, path.Children.Count(car => car.GameObject.ActiveSelf && car.GameObject.IsAlive)));
    }
}
