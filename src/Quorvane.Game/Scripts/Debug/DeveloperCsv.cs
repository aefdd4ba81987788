using System.Globalization;
using Quorvane.Engine;

namespace Quorvane.Game;

/// <summary>
/// The developer screens' CSV files: fields joined by "," without quoting, amounts as mantissa "+E" exponent, written
/// whole into a fixed folder of the data folder under a name stamped with the local time.
/// </summary>
public static class DeveloperCsv
{
    // On the 24-hour clock, so runs at 01:05 and 13:05 of the same day do not share a file.
    public const string TimeStampFormat = "yyyy_MM_dd_HH_mm_ss";

    /// <summary>
    /// An amount in the files' format: 5 × 10^12 reads 5+E12. Always with a decimal point, whatever the device's
    /// culture: a decimal comma would split the field in two.
    /// </summary>
    public static string Amount(BigDouble value) =>
        string.Create(CultureInfo.InvariantCulture, $"{value.Mantissa}+E{value.Exponent}");

    /// <summary>A factor in the files' format, with a decimal point like the amounts.</summary>
    public static string Factor(float value) => value.ToString(CultureInfo.InvariantCulture);

    /// <summary>
    /// The file for a new export: the data folder + <paramref name="folder"/> (such as "/Sim/", created and logged
    /// when missing) + <paramref name="nameFormat"/> with the local time stamp; null, logged, when the folder cannot be made.
    /// </summary>
    public static string? NewFilePath(string folder, string nameFormat)
    {
        var directory = AppInfo.DataPath + folder;
        try
        {
            if (!Directory.Exists(directory))
            {
                Directory.CreateDirectory(directory);
                Log.Info("Directory created at: " + directory);
            }
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            Log.Error("Error occurred on creating folder: " + directory + "\n" + e.Message);
            return null;
        }
        // Digits of the Gregorian calendar whatever the device's culture: the stamp is part of a file name.
        var stamp = Clock.Now.ToString(TimeStampFormat, CultureInfo.InvariantCulture);
        return directory + string.Format(CultureInfo.InvariantCulture, nameFormat, stamp);
    }

    public static string Text(List<List<string>> rows)
    {
        var text = new System.Text.StringBuilder(rows.Count * 64);
        foreach (var row in rows)
        {
            text.AppendJoin(',', row).Append('\n');
        }
        return text.ToString();
    }

    /// <summary>Writes every row at once, replacing a file of that name. A failure is logged and reported as false.</summary>
    public static bool Write(string filePath, List<List<string>> rows)
    {
        try
        {
            File.WriteAllText(filePath, Text(rows));
            return true;
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            Log.Error("Error occurred on writing file: " + filePath + "\n" + e.Message);
            return false;
        }
    }
}
