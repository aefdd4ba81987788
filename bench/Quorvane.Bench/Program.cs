namespace Quorvane.Bench;

public static class Program
{
    public static int Main(string[] args)
    {
        SaveBench.Run();
        TweenBench.Run();
        UiBench.Run();
        return 0;
    }
}
