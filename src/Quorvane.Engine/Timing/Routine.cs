/*
 * Drives a stack of enumerators, the innermost on top, and leaves in ResumeAt the game time before
 * which RoutineRunner will not step it again.
 */
using System.Collections;

namespace Quorvane.Engine;

/// <summary>A running routine: an enumerator stepped once per frame, waiting where it yields.</summary>
public sealed class Routine
{
    private readonly Stack<IEnumerator> stack = new();

    internal Routine(Component owner, IEnumerator body)
    {
        Owner = owner;
        stack.Push(body);
    }

    public Component Owner { get; }
    public bool IsRunning { get; private set; } = true;
    internal double ResumeAt;
    internal long StartedFrame;

    public void Stop() => IsRunning = false;

    /// <summary>Steps until the routine yields something that waits, or ends.</summary>
    internal void Step(double now)
    {
        while (IsRunning)
        {
            if (stack.Count == 0) { IsRunning = false; return; }
            var top = stack.Peek();
            if (!top.MoveNext())
            {
                // A finished nested enumerator hands control back to the one that yielded it
                // within the same step, so no frame is lost.
                stack.Pop();
                continue;
            }
            switch (top.Current)
            {
                case WaitSeconds wait:
                    ResumeAt = now + wait.Seconds;
                    return;
                case IEnumerator nested:
                    stack.Push(nested);
                    continue;
                default:
                    // Anything else yielded, null included, is due again at once, so it resumes on
                    // the runner's next pass.
                    ResumeAt = now;
                    return;
            }
        }
    }
}
