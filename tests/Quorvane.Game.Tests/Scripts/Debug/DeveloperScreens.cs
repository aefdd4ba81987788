using Quorvane.Engine;

namespace Quorvane.Game.Tests.Scripts.Debug;

/// <summary>Reaches the developer screens of the running game the way a tester does: through their buttons.</summary>
internal static class DeveloperScreens
{
    public static void Press(string name) =>
        Objects.FindAll<Button>().First(button => button.GameObject.Name == name).OnPointerClick();

    public static DebugMenu OpenDebug()
    {
        Press("Developer button");
        return Objects.FindFirst<DebugMenu>()!;
    }

    public static SimulatorMenu OpenSimulator()
    {
        OpenDebug();
        Press("Simulator");
        return Objects.FindFirst<SimulatorMenu>()!;
    }

    public static CheatMenu OpenCheats()
    {
        OpenDebug();
        Press("Cheats");
        return Objects.FindFirst<CheatMenu>()!;
    }
}
