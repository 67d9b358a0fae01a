using System.Collections;

namespace Engine;

/// <summary>
/// A timed task: an <see cref="IEnumerator"/> stepped by the frame loop on behalf of its host behaviour.
/// Yield null or <see cref="WaitNextFrame"/> for the next frame, <see cref="WaitEndOfFrame"/>,
/// <see cref="WaitSeconds"/>, <see cref="WaitRealSeconds"/>, <see cref="WaitUntil"/>, <see cref="WaitWhile"/>,
/// another <see cref="Routine"/>, any <see cref="IWait"/> (an <see cref="AssetRequest"/>, for one) or a nested
/// <see cref="IEnumerator"/> (started on the same host).
/// </summary>
public sealed class Routine
{
    internal readonly IEnumerator body;
    internal readonly Behaviour host;
    private object? _waitingFor;
    private int _yieldFrame;
    private double _deadline;
    private int _endOfFrameMark;
    private List<Routine>? _waiters;

    internal Routine(Behaviour host, IEnumerator body, string? name)
    {
        this.host = host;
        this.body = body;
        this.name = name;
    }

    /// <summary>The method name it was started under, or null when started from an enumerator.</summary>
    public string? name { get; }

    public bool IsDone { get; private set; }

    public bool IsRunning => !IsDone;

    internal void Stop() => IsDone = true;

    /// <summary>Runs the body up to its next yield, then records what it waits for.</summary>
    internal void Step()
    {
        if (IsDone) return;
        bool more;
        try
        {
            more = body.MoveNext();
        }
        catch (Exception e)
        {
            IsDone = true;
            Debug.LogException(e);
            return;
        }
        if (IsDone) return;
        if (!more)
        {
            IsDone = true;
            ResumeWaiters();
            return;
        }
        Wait(body.Current);
    }

    private void Wait(object? instruction)
    {
        _yieldFrame = Time.frameCount;
        _endOfFrameMark = RoutineScheduler.endOfFramePasses;
        _waitingFor = instruction;
        switch (instruction)
        {
            case WaitSeconds s:
                _deadline = Time.timeAsDouble + s.seconds;
                break;
            case WaitRealSeconds r:
                _deadline = Time.unscaledTimeAsDouble + r.seconds;
                break;
            case IEnumerator nested:
                _waitingFor = host.StartRoutine(nested);
                break;
        }
        if (_waitingFor is Routine { IsDone: false } awaited) (awaited._waiters ??= new List<Routine>()).Add(this);
    }

    /// <summary>A task waiting for this one goes on in the same frame this one ends, as if the two were one.</summary>
    private void ResumeWaiters()
    {
        if (_waiters is null) return;
        var waiters = _waiters;
        _waiters = null;
        foreach (var w in waiters)
            if (!w.IsDone && ReferenceEquals(w._waitingFor, this)) w.Step();
    }

    /// <summary>Whether the wait is over in the normal task pass (after updates).</summary>
    internal bool ReadyInFramePass()
    {
        if (_waitingFor is WaitEndOfFrame || Time.frameCount <= _yieldFrame) return false;
        const double slack = 1e-6;
        return _waitingFor switch
        {
            WaitSeconds => Time.timeAsDouble + slack >= _deadline,
            WaitRealSeconds => Time.unscaledTimeAsDouble + slack >= _deadline,
            WaitUntil u => Check(u.predicate, true),
            WaitWhile w => Check(w.predicate, false),
            Routine other => other.IsDone,
            IWait w => w.IsDone,
            _ => true,
        };
    }

    private bool Check(Func<bool> predicate, bool wanted)
    {
        try
        {
            return predicate() == wanted;
        }
        catch (Exception e)
        {
            IsDone = true;
            Debug.LogException(e);
            return false;
        }
    }

    /// <summary>Whether the wait is over in the end-of-frame pass: it was yielded before this pass began.</summary>
    internal bool ReadyAtEndOfFrame() => _waitingFor is WaitEndOfFrame && _endOfFrameMark < RoutineScheduler.endOfFramePasses;
}
