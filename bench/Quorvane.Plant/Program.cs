/*
 * Runs the save loop when given exactly its command and a folder; anything else prints the usage
 * and returns 2.
 */
namespace Quorvane.Plant;

public static class Program
{
    public static int Main(string[] args)
    {
        if (args is [SaveLoop.Command, var dataPath]) return SaveLoop.Run(dataPath);
        Console.Error.WriteLine($"Usage: Quorvane.Plant {SaveLoop.Command} FOLDER   (saves the full plant in FOLDER until killed)");
        return 2;
    }
}
