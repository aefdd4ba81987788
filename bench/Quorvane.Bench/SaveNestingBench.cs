using Quorvane.Engine;
using Quorvane.Game;
using Quorvane.Game.Save;

namespace Quorvane.Bench;

/// <summary>
/// The memory a launch's read takes for the most deeply nested messages that fit under the save's size cap: arrays of
/// objects each holding the next, and class records whose one member holds the next (the two cheapest records that
/// nest, 9 bytes each). Bytes allocated per read; the goal is under 50 MB.
/// </summary>
internal static class SaveNestingBench
{
    private const int HeaderBytes = 17;
    private const int RecordBytes = 9;

    public static void Run(BenchOptions options)
    {
        var folder = Directory.CreateTempSubdirectory("quorvane-nesting-bench").FullName;
        try
        {
            using var host = new HeadlessHost(new HostOptions { DataPath = folder, Preferences = new MemoryPreferenceStore() });
            var depth = (SaveFile.MaxBytes - HeaderBytes - 64) / RecordBytes;
            Console.WriteLine($"save.nested.depth: {depth} records");
            Console.WriteLine($"save.nested.arrays_read_alloc: {ReadAllocation(folder, NestedArrays(depth)) / 1e6:F1} MB");
            Console.WriteLine($"save.nested.classes_read_alloc: {ReadAllocation(folder, NestedClasses(depth)) / 1e6:F1} MB");
        }
        finally
        {
            Directory.Delete(folder, recursive: true);
        }
    }

    private static long ReadAllocation(string folder, byte[] message)
    {
        var path = Path.Combine(folder, "nested.dat");
        File.WriteAllBytes(path, message);
        var before = GC.GetAllocatedBytesForCurrentThread();
        SaveFile.TryRead(path, out _);
        return GC.GetAllocatedBytesForCurrentThread() - before;
    }

    private static byte[] NestedArrays(int depth) => Message(writer =>
    {
        for (var id = 1; id <= depth; id++)
        {
            writer.Write((byte)16);
            writer.Write(id);
            writer.Write(id == depth ? 0 : 1);
        }
    });

    // The first record names the class and its one member, of any type; the rest refer to it and hold the next.
    private static byte[] NestedClasses(int depth) => Message(writer =>
    {
        writer.Write((byte)4);
        writer.Write(1);
        writer.Write("N");
        writer.Write(1);
        writer.Write("m");
        writer.Write((byte)2);
        for (var id = 2; id <= depth; id++)
        {
            writer.Write((byte)1);
            writer.Write(id);
            writer.Write(1);
        }
        writer.Write((byte)10);
    });

    private static byte[] Message(Action<BinaryWriter> records)
    {
        using var stream = new MemoryStream();
        using var writer = new BinaryWriter(stream);
        writer.Write((byte)0);
        writer.Write(1);
        writer.Write(-1);
        writer.Write(1);
        writer.Write(0);
        records(writer);
        writer.Write((byte)11);
        writer.Flush();
        return stream.ToArray();
    }
}
