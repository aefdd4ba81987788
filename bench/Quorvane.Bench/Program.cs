/*
 * Parses the command line and runs the selected sections one after another, returning 0; arguments
 * that raise ArgumentException print its message and return 2.
 */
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
        foreach (var section in BenchSections.Selected(options)) section.Run(options);
        return 0;
    }
}
