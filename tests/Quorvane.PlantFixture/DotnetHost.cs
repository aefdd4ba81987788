namespace Quorvane.PlantFixture;

/// <summary>The dotnet program to start child programs with: the SDK's when it says, else this process's own, else the one on the path.</summary>
public static class DotnetHost
{
    public static string Path
    {
        get
        {
            var fromSdk = Environment.GetEnvironmentVariable("DOTNET_HOST_PATH");
            if (!string.IsNullOrEmpty(fromSdk)) return fromSdk;
            var self = Environment.ProcessPath;
            return self != null && System.IO.Path.GetFileNameWithoutExtension(self) == "dotnet" ? self : "dotnet";
        }
    }
}
