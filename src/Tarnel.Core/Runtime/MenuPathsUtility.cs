namespace tarnel.Core.Runtime;

/// <summary>Menu roots of the library's editor tools.</summary>
public static class MenuPathsUtility
{
    public const string ToolbarBase = "Tools/tarnel/";
    public const string AssetsBase = "tarnel/";
    public const string Utils = "Utils/";
    public const string UtilsToolbarMenu = ToolbarBase + Utils;
}
