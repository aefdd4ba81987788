/*
 * Checks that the default data folder follows XDG_DATA_HOME and falls back to .local/share in the
 * user's home when that is empty or unset.
 */
namespace Quorvane.Engine.Tests.Platform;

public class AppInfoTests
{
    [Theory]
    [InlineData("/srv/data", "/srv/data/Quorvane")]
    [InlineData("", null)]
    [InlineData(null, null)]
    public void The_default_data_folder_is_Quorvane_in_the_XDG_data_home(string? xdg, string? expected)
    {
        var before = Environment.GetEnvironmentVariable("XDG_DATA_HOME");
        try
        {
            Environment.SetEnvironmentVariable("XDG_DATA_HOME", xdg);

            var path = AppInfo.DefaultDataPath();

            var home = Environment.GetFolderPath(Environment.SpecialFolder.UserProfile);
            Assert.Equal(expected ?? Path.Combine(home, ".local", "share", "Quorvane"), path);
        }
        finally
        {
            // The variable belongs to the whole process, so it is put back even when the assertion
            // fails. A null value removes it again.
            Environment.SetEnvironmentVariable("XDG_DATA_HOME", before);
        }
    }
}
