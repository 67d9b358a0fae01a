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
}
