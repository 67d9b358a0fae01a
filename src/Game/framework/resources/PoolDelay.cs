using System.Collections;
using Engine;

namespace Game;

/// <summary>Runs the pool's delayed recycles on scaled time, on the "ObjectPool" object.</summary>
internal sealed class PoolDelay : Behaviour
{
    public void After(float seconds, Action action) => StartRoutine(Wait(seconds, action));

    private static IEnumerator Wait(float seconds, Action action)
    {
        yield return new WaitSeconds(seconds);
        action();
    }
}
