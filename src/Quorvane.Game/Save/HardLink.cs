using System.Runtime.InteropServices;

namespace Quorvane.Game.Save;

/// <summary>A second name for an existing file (the system's link call); the standard library offers none.</summary>
internal static class HardLink
{
    /// <summary>Gives the file at <paramref name="existing"/> the further name <paramref name="created"/>, which must not exist.</summary>
    public static void Create(string existing, string created)
    {
        if (OperatingSystem.IsWindows())
        {
            // Windows keeps no hard link here: a copy keeps the same promise, at the cost of the bytes.
            File.Copy(existing, created);
            return;
        }
        if (link(existing, created) != 0)
            throw new IOException($"Could not link {existing} as {created}: {Marshal.GetLastPInvokeErrorMessage()}");
    }

    // Strings go to the system as UTF-8 on Linux; the generated form of this import would need unsafe code.
    [DllImport("libc", SetLastError = true)]
    private static extern int link(string existing, string created);
}
