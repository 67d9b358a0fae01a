namespace Game.Tests.framework.util;

public class HeapObjectPoolTests
{
    private sealed class Pooled : IHeapObjectInterface
    {
        public readonly List<string> hooks = new();

        public void OnInit() => hooks.Add("init");

        public void OnPop() => hooks.Add("pop");

        public void OnPush() => hooks.Add("push");
    }

    [Fact]
    public void NewObjectsAreInitialisedOnceAndTheLastReturnedIsHandedOutFirst()
    {
        var first = HeapObjectPool<Pooled>.GetObject();
        var second = HeapObjectPool<Pooled>.GetObject();
        HeapObjectPool<Pooled>.PutObject(first);
        HeapObjectPool<Pooled>.PutObject(second);

        Assert.Same(second, HeapObjectPool<Pooled>.GetObject());
        Assert.Same(first, HeapObjectPool<Pooled>.GetObject());
        Assert.Equal(new[] { "init", "pop", "push", "pop" }, first.hooks);
    }

    private sealed class Record { }

    [Fact]
    public void AnObjectGivenBackTwiceIsHandedOutOnce()
    {
        using var log = new ErrorLog();
        var record = HeapObjectPool<Record>.GetObject();
        HeapObjectPool<Record>.PutObject(record);
        HeapObjectPool<Record>.PutObject(record);

        Assert.NotSame(HeapObjectPool<Record>.GetObject(), HeapObjectPool<Record>.GetObject());
        Assert.Contains(log.Errors, e => e.Contains("given back twice"));
    }

    [Fact]
    public void String_object_dictionaries_come_back_empty_and_are_reused()
    {
        var dict = HeapObjectPool.GetSODict();
        dict["a"] = 1;
        HeapObjectPool.PutSODict(dict);
        Assert.Empty(dict);
        var again = HeapObjectPool.GetSODict();
        Assert.Same(dict, again);
        HeapObjectPool.PutSODict(again);
    }

    [Fact]
    public void A_pooled_timer_is_stopped_when_given_back_and_starts_from_nothing_when_taken()
    {
        var timer = HeapObjectPool<TimerEvent>.GetObject();
        timer.m_timerName = "t";
        timer.m_repeatCount = 3;
        timer.m_currentTimer = 1.5f;
        timer.m_callBack = _ => { };
        HeapObjectPool<TimerEvent>.PutObject(timer);
        Assert.True(timer.m_isStop);
        var again = HeapObjectPool<TimerEvent>.GetObject();
        Assert.Same(timer, again);
        Assert.Equal(("", 0, 0f, false), (again.m_timerName, again.m_repeatCount, again.m_currentTimer, again.m_isStop));
        Assert.Null(again.m_callBack);
    }
}
