using Quorvane.Engine;
using Quorvane.Game.Scenes;

namespace Quorvane.Game;

/// <summary>Paints a street car with a random body colour each time it comes onto the street: when it is made, and
/// when the traffic sends a car it had put away out again.</summary>
public sealed class PedestrianCarProperties : Component
{
    public int MaterialIndex = -1;
    public Color[] carColours = [];

    protected override void OnEnable()
    {
        if (MaterialIndex < 0 || carColours.Length == 0 || GameObject.ChildCount == 0) return;
        var body = GameObject.GetChild(StreetBuilder.CarBody).GetComponent<WorldShape>();
        if (body == null || MaterialIndex >= body.Colors.Length) return;
        // The floor's random pick: the last colour only when it is the only one.
        body.Colors[MaterialIndex] = carColours[GameRandom.Range(0, carColours.Length - 1)];
    }
}
