namespace Quorvane.Engine;

/// <summary>Finds components among the loaded scenes' active objects, in a deterministic order.</summary>
public static class Objects
{
    public static List<T> FindAll<T>() where T : class => GameHost.RequireCurrent().Scenes.FindAll<T>();
    public static T? FindFirst<T>() where T : class => GameHost.RequireCurrent().Scenes.FindFirst<T>();
}
