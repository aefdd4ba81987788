namespace Quorvane.Bench;

public static class Program
{
    public static int Main(string[] args)
    {
        SaveBench.Run();
        return 0;
    }
}
