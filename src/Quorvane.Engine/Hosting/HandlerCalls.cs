namespace Quorvane.Engine;

/// <summary>
/// Calls the game's handlers of pointer and UI events. When the host continues after a handler error, an exception is
/// logged with its stack and the caller goes on with the next handler; otherwise it goes up through the frame.
/// </summary>
internal static class HandlerCalls
{
    private const string ErrorPrefix = "An event handler failed; play goes on: ";

    public static void Call(Action handler) => Call(static h => h(), handler);

    public static void Call<T>(Action<T> handler, T argument)
    {
        if (!Continues)
        {
            handler(argument);
            return;
        }
        try
        {
            handler(argument);
        }
        catch (Exception e)
        {
            Report(e);
        }
    }

    private static bool Continues => GameHost.Current?.ContinueAfterHandlerError ?? false;

    private static void Report(Exception e) => Log.Error(ErrorPrefix + e);
}
