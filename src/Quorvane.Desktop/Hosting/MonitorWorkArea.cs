using Raylib_cs;

namespace Quorvane.Desktop;

/// <summary>
/// The work area of the monitor the window is on: what the desktop leaves for windows once its panels and docks are
/// taken. Raylib has no call for it, so the window library's is used; where that cannot be found, the whole monitor.
/// </summary>
internal static unsafe class MonitorWorkArea
{
    public static DesktopRect Of(int monitor)
    {
        var calls = WindowLibrary.Find("glfwGetMonitors", "glfwGetMonitorWorkarea");
        if (calls != null)
        {
            var getMonitors = (delegate* unmanaged[Cdecl]<int*, nint*>)calls["glfwGetMonitors"];
            var getWorkArea = (delegate* unmanaged[Cdecl]<nint, int*, int*, int*, int*, void>)calls["glfwGetMonitorWorkarea"];
            int count;
            var monitors = getMonitors(&count);
            if (monitors != null && monitor >= 0 && monitor < count)
            {
                int x, y, width, height;
                getWorkArea(monitors[monitor], &x, &y, &width, &height);
                if (width > 0 && height > 0) return new DesktopRect(x, y, width, height);
            }
        }
        var at = Raylib.GetMonitorPosition(monitor);
        return new DesktopRect((int)at.X, (int)at.Y, Raylib.GetMonitorWidth(monitor), Raylib.GetMonitorHeight(monitor));
    }
}
