using System.Collections;

namespace Lanternfall.Engine;

/// <summary>The handle of a started routine. Whoever waits on one that is stopped, or fails, never goes on.</summary>
public sealed class Routine
{
    // Thirty float deltas do not add up to exactly a second.
    private const double Tolerance = 1e-5;

    private readonly Component owner;
    private Stack<IEnumerator>? callers;
    private List<Routine>? waiters;
    private IEnumerator steps;
    private object? awaited;
    private double dueAt;
    private long lastFrame;

    internal Routine(Component owner, IEnumerator steps)
    {
        this.owner = owner;
        this.steps = steps;
    }

    public bool IsRunning { get; private set; } = true;

    /// <summary>It ran to its end, as opposed to being stopped or failing.</summary>
    public bool IsFinished { get; private set; }

    internal bool AwaitsEndOfFrame => awaited == Wait.EndOfFrame;

    /// <summary>A routine may stop itself; its running step then goes on up to the next yield.</summary>
    public void Stop()
    {
        if (IsRunning)
        {
            IsRunning = false;
            owner.Forget(this);
        }
    }

    /// <summary>The routine's turn in a frame. It has none in a frame in which it has stepped already.</summary>
    internal void Poll()
    {
        if (lastFrame == Time.FrameCount)
        {
            return;
        }

        var due = awaited switch
        {
            null or IWait => true,
            Wait.Delay delay => (delay.RealTime ? Time.RealNow : Time.Now) >= dueAt - Tolerance,
            _ => false,
        };
        if (due)
        {
            Resume();
        }
    }

    internal void Resume()
    {
        lastFrame = Time.FrameCount;
        try
        {
            RunUntilItWaits();
        }
        catch (Exception exception)
        {
            Stop();
            Log.Exception(exception);
        }
    }

    private void RunUntilItWaits()
    {
        while (IsRunning && awaited is not IWait { KeepWaiting: true })
        {
            awaited = null;
            if (!steps.MoveNext())
            {
                ReturnToCaller();
            }
            else if (BeginWait(steps.Current))
            {
                return;
            }
        }
    }

    /// <summary>Whether the routine gives up its turn for what it yielded.</summary>
    private bool BeginWait(object? yielded)
    {
        awaited = yielded;
        switch (yielded)
        {
            case IWait:
                return false;
            case IEnumerator nested:
                (callers ??= new()).Push(steps);
                steps = nested;
                return false;
            case Routine { IsFinished: true }:
                return false;
            case Routine other:
                (other.waiters ??= []).Add(this);
                return true;
            case Wait.Delay delay:
                dueAt = (delay.RealTime ? Time.RealNow : Time.Now) + delay.Seconds;
                return true;
            default:
                return yielded is null || AwaitsEndOfFrame ? true : throw new InvalidOperationException($"A routine cannot wait for {yielded}.");
        }
    }

    private void ReturnToCaller()
    {
        if (callers is { Count: > 0 })
        {
            steps = callers.Pop();
        }
        else if (IsRunning)
        {
            IsFinished = true;
            Stop();
            waiters?.ForEach(static waiter => waiter.Resume());
        }
    }
}
