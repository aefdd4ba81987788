using Quorvane.Engine;

namespace Quorvane.Game;

/// <summary>
/// The task components a station keeps for its next cars: a line and its lot start a task for every car, and a
/// component added per car and destroyed after it would be garbage every few seconds. A finished task is switched off
/// (its fields still tell how it ended); taking it again clears it and switches it on, as a freshly added task would be.
/// </summary>
internal sealed class SpareTasks<T> where T : TaskObject, new()
{
    private readonly Stack<T> spare = new();

    public T Take(GameObject station)
    {
        while (spare.Count > 0)
        {
            var task = spare.Pop();
            if (!task.IsAlive) continue;
            task.Clear();
            task.Enabled = true;
            return task;
        }
        return station.AddComponent<T>();
    }

    public void Give(T task)
    {
        task.Enabled = false;
        spare.Push(task);
    }
}
