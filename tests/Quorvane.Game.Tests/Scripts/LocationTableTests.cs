/*
 * Proves that the game can take an eleventh location when just one row is added to the static
 * LocationTable. ExtraLocation adds the row and has ProgressValues read the table again, Launched
 * starts a game from a save at a chosen location, and the tests then look at scenes, the travel
 * page and the purchase. Since the table is shared static state, ExtraLocation must be created
 * before the rig; using declarations dispose in reverse order, so the rig is gone before the row
 * is.
 */
using Quorvane.Engine;
using Quorvane.Game.Scenes.UI;
using Quorvane.Game.Tests.Support;

namespace Quorvane.Game.Tests.Scripts;

/// <summary>A new location is one more row of the location table: everything else follows from it.</summary>
public class LocationTableTests
{
    private const int NewLocation = 10;

    /// <summary>An eleventh location after Planet Z, under Planet Z's texts, for as long as the test runs.</summary>
    private sealed class ExtraLocation : IDisposable
    {
        public ExtraLocation()
        {
            var last = LocationTable.All[^1];
            // The copy keeps the last row's other values, so the page title stays "PLANET Z" while
            // the theme name "Far Side" becomes the scene name.
            LocationTable.All.Add(last with { Price = new BigDouble(2, 80), TravelMultiplier = 700, Theme = last.Theme with { Name = "Far Side" } });
            ProgressValues.ReadLocations();
        }

        public void Dispose()
        {
            LocationTable.All.RemoveAt(NewLocation);
            ProgressValues.ReadLocations();
        }
    }

    private static GameRig Launched(int location, Action<UserData>? fill = null)
    {
        var rig = new GameRig(GameRigOptions.Plant);
        rig.WriteSave(TimeSpan.FromHours(1), d =>
        {
            d.currentGarage = location;
            d.currentMultiplier = GameManager.LocationMultiplier(location);
            // Runs last, so a test can override the location and multiplier set above.
            fill?.Invoke(d);
        });
        rig.Launch();
        return rig;
    }

    private static string Text(Transform t) => t.GameObject.GetComponent<Label>()!.Text;

    [Fact]
    public void A_save_at_an_added_location_loads_its_scene_plant_and_travel_page()
    {
        using var extra = new ExtraLocation();
        using var rig = Launched(NewLocation, d => d.conveyersUnlocked[7] = true);
        rig.Host.RunSeconds(1f);

        Assert.Equal(NewLocation, rig.Game.currentGarage);
        // A location's scene has build index location + 1, so location 10 loads scene 11.
        Assert.Equal([NewLocation + 1], rig.Locations);
        Assert.Equal("Far Side", Assert.Single(rig.Host.Scenes.LoadedScenes, s => s.BuildIndex == NewLocation + 1).Name);
        Assert.Equal(9, rig.Game.garageConveyersAvailable[NewLocation]);
        Assert.True(rig.Game.conveyersUnlocked[7]);

        var travel = rig.Travel;
        travel.SetUp();
        Assert.Equal("11/11", travel.currentPlaceNumberText!.Text);
        var page = travel.contentSection!.Transform.GetChild(NewLocation);
        Assert.Equal("PLANET Z", Text(page.GetChild(TravelScreenBuilder.PageInformation).GetChild(TravelScreenBuilder.InformationName)));
        Assert.Equal("700x", Text(page.GetChild(TravelScreenBuilder.PageMultiplier)));
    }

    [Fact]
    public void The_last_location_travels_on_to_an_added_one()
    {
        using var extra = new ExtraLocation();
        // The balance is exactly the price, so the purchase must leave zero.
        using var rig = Launched(NewLocation - 1, d => d.currentMoney = ProgressValues.garagePrices[NewLocation]);
        rig.Travel.SetUp();
        rig.Host.RunSeconds(1.1f);
        Assert.True(rig.Travel.buyGarageButtons[NewLocation].Interactable);

        rig.Travel.BuyGarage(NewLocation);
        rig.Host.RunSeconds(1.5f);

        Assert.Equal(NewLocation, rig.Game.currentGarage);
        Assert.Equal([NewLocation + 1], rig.Locations);
        Assert.Equal(BigDouble.Zero, rig.Game.CurrentMoney);
        Assert.Equal(GameManager.LocationMultiplier(NewLocation), rig.Game.CurrentMultiplier);
        // Travel multiplies the previous location's multiplier by the new row's 700.
        Assert.Equal(GameManager.LocationMultiplier(NewLocation - 1) * 700, rig.Game.CurrentMultiplier);
    }
}
