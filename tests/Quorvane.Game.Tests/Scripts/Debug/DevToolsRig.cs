using Quorvane.Engine;
using Quorvane.Game;
using Quorvane.Game.Scenes.UI;
using Quorvane.Game.Tests.Support;

namespace Quorvane.Game.Tests.Scripts.Debug;

/// <summary>
/// A small start scene with the game manager, and beside it the simulator and the tuning editor as the game builds
/// them. The economy tables and the culture (English, United States) are put back on dispose.
/// </summary>
internal sealed class DevToolsRig : IDisposable
{
    private readonly EconomySnapshot economy = new();
    private readonly CultureScope culture;
    private readonly StartSceneRig start = new();

    public DevToolsRig(string cultureName = "en-US")
    {
        culture = new CultureScope(cultureName);
        start.Host.Scenes.Register(1, "Developer tools", _ =>
        {
            var screens = new GameObject("Screen manager").AddComponent<ScreenManager>();
            var root = new GameObject("Screens").Transform;
            Simulator = SimulatorMenuBuilder.Build(root, null, screens).Root.GetComponent<SimulatorMenu>()!;
            TuningPanel = ValueAdjustorScreenBuilder.Build(root, screens).Panel;
        });
        start.Launch();
        Host.Scenes.LoadNow(1, LoadSceneMode.Additive);
        Host.Step(HeadlessHost.DefaultDelta);
    }

    public HeadlessHost Host => start.Host;
    public ManualClock Clock => start.Clock;
    public CapturingLogSink Log => start.Log;
    public string DataPath => AppInfo.DataPath;
    public SimulatorMenu Simulator { get; private set; } = null!;
    public GameObject TuningPanel { get; private set; } = null!;

    /// <summary>Opens the tuning editor, which fills its inputs from the tables.</summary>
    public ValueAdjustorScreen OpenTuning()
    {
        TuningPanel.SetActive(true);
        return TuningPanel.GetComponent<ValueAdjustorScreen>()!;
    }

    public static string[] Lines(string path) => File.ReadAllText(path).Split('\n')[..^1];

    public string[] CsvFiles(string folder) =>
        Directory.Exists(DataPath + folder) ? [.. Directory.GetFiles(DataPath + folder).Order()] : [];

    public void Dispose()
    {
        start.Dispose();
        culture.Dispose();
        economy.Dispose();
    }
}
