using Quorvane.Engine;

namespace Quorvane.Engine.Tests.Support;

internal static class TestHost
{
    /// <summary>A headless host with a journal.</summary>
    public static HeadlessHost Create(HostOptions? options = null)
    {
        var host = new HeadlessHost(options);
        host.AddSystem(new Journal());
        return host;
    }

    public static Journal Journal(this GameHost host) => host.GetSystem<Journal>()!;

    /// <summary>Marks a frame in the journal, then runs it.</summary>
    public static void Frame(this HeadlessHost host, float deltaTime = HeadlessHost.DefaultDelta)
    {
        host.Journal().Add("|");
        host.Step(deltaTime);
    }

    /// <summary>Registers <paramref name="build"/> as scene <paramref name="index"/> and loads it at once.</summary>
    public static Scene LoadScene(this GameHost host, int index, Action<Scene> build, LoadSceneMode mode = LoadSceneMode.Single)
    {
        host.Scenes.Register(index, "Scene" + index, build);
        return host.Scenes.LoadNow(index, mode);
    }
}
