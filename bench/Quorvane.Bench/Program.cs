namespace Quorvane.Bench;

public static class Program
{
    public static int Main(string[] args)
    {
        BenchOptions options;
        try
        {
            options = BenchOptions.Parse(args);
        }
        catch (ArgumentException e)
        {
            Console.Error.WriteLine(e.Message);
            return 2;
        }
        SaveBench.Run(options);
        TweenBench.Run(options);
        UiBench.Run(options);
        PlantFrameBench.Run(options);
        BigNumberBench.Run(options);
        SimulatorBench.Run(options);
        DesktopBench.Run(options);
        SoakBench.Run(options);
        SaveCrashBench.Run(options);
        SaveFuzzBench.Run(options);
        return 0;
    }
}
