using Engine;

namespace Game.Tests.framework.util;

[Collection(SharedStateCollection.Name)]
public sealed class PoolAndSingletonTests
{
    public sealed class Shell : PooledClassObject
    {
        public int inits;
        public int releases;
        public override void OnInit() => inits++;
        public override void OnRelease() => releases++;
    }

    public sealed class Watchtower : MonoSingleton<Watchtower>
    {
        public int inits;
        public override void Init() => inits++;
    }

    public sealed class Registry : Singleton<Registry>
    {
        public int inits;
        public override void Init() => inits++;
        public override void Dispose() { }
    }

    [Fact]
    public void The_counted_pool_numbers_hand_outs_and_reuses_the_oldest_free_object()
    {
        ClassObjPoolBase.Dispose();
        var a = ClassObjPool<Shell>.Get();
        var b = ClassObjPool<Shell>.Get();
        var c = ClassObjPool<Shell>.Get();
        Assert.Equal(new uint[] { 1, 2, 3 }, new[] { a.usingSeq, b.usingSeq, c.usingSeq });

        a.Release();
        Assert.Equal(0u, a.usingSeq);
        var again = ClassObjPool<Shell>.Get();

        Assert.Same(a, again);
        Assert.Equal(4u, again.usingSeq);
        Assert.Equal(2, again.inits);
        Assert.Equal(1, again.releases);
    }

    [Fact]
    public void An_object_given_back_twice_is_handed_out_once()
    {
        ClassObjPoolBase.Dispose();
        using var log = new ErrorLog();
        var shell = ClassObjPool<Shell>.Get();
        shell.Release();
        shell.Release();

        var first = ClassObjPool<Shell>.Get();
        var second = ClassObjPool<Shell>.Get();

        Assert.NotSame(first, second);
        Assert.Contains(log.Errors, e => e.Contains("given back twice"));
    }

    [Fact]
    public void A_scene_singleton_is_made_under_Boot_once_and_then_reused()
    {
        using var host = new HeadlessHost();
        var boot = new SceneObject("Boot");

        var tower = Watchtower.instance;

        Assert.Equal("Watchtower", tower.sceneObject.name);
        Assert.Same(boot.transform, tower.transform.parent);
        Assert.Same(tower, Watchtower.instance);
        Assert.Equal(1, tower.inits);

        tower.DestroySelf();
        Assert.NotSame(tower, Watchtower.instance);
    }

    [Fact]
    public void A_plain_singleton_is_made_once_until_released()
    {
        Registry.Release();
        var first = Registry.instance;
        Assert.Same(first, Registry.instance);
        Assert.Equal(1, first.inits);

        Registry.Release();
        Assert.NotSame(first, Registry.instance);
    }
}
