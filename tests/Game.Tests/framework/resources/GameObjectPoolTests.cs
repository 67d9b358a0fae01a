/*
 * Checks the two pool families of GameObjectManager: plain objects parked by name in s_objectPool,
 * and pooled components in s_objectPool_new, which are also told of their creation, fetch,
 * recycling and destruction. The constructor writes three templates and starts the resource
 * system; tests then create, recycle and fetch objects and look into the pools. PoolProbe notes
 * each notification in its static Steps list, which shows the order of the pool's work. Pools,
 * probe and timers are static, so they are reset around each test.
 */
using Engine;

namespace Game.Tests.framework.resources;

[Collection(SharedStateCollection.Name)]
public class GameObjectPoolTests : IDisposable
{
    private readonly ResourceFolder m_folder = new();

    public GameObjectPoolTests()
    {
        // The templates name PoolProbe by text, so its assembly must be registered before one of
        // them is turned into an object.
        ComponentRegistry.RegisterAssembly(typeof(PoolProbe).Assembly);
        // Tree has no pooled component, Spark has one with default settings, and Ember's has
        // SetActive off, which makes recycling leave it active.
        m_folder.Write("World/Tree.json", "{\"template\": {\"name\": \"Tree\", \"position\": {\"x\": 1, \"y\": 2, \"z\": 3}}}")
            .Write("World/Spark.json", "{\"template\": {\"name\": \"Spark\", \"components\": [{\"type\": \"PoolProbe\"}]}}")
            .Write("World/Ember.json", "{\"template\": {\"name\": \"Ember\", \"components\": [{\"type\": \"PoolProbe\", \"fields\": {\"SetActive\": false}}]}}")
            .WriteManifest();
        m_folder.Start(ResLoadLocation.Resource);
        PoolProbe.Steps.Clear();
        PoolProbe.FailOnDestroy = false;
        Timer.DestroyAllTimer(false);
    }

    public void Dispose()
    {
        // Without this, the next test could be handed objects parked by this one.
        GameObjectManager.s_objectPool.Clear();
        GameObjectManager.s_objectPool_new.Clear();
        Timer.DestroyAllTimer(false);
        m_folder.Dispose();
    }

    [Fact]
    public void Recycled_objects_come_back_first_in_first_out_under_their_name_without_clone()
    {
        var first = GameObjectManager.CreateGameObjectByPool("Tree");
        var second = GameObjectManager.CreateGameObjectByPool("Tree");
        Assert.Equal("Tree", first.name);
        // The name is the pool key, so recycling has to strip "(Clone)"; otherwise the object
        // would be parked under a name that nobody asks for.
        first.name = "Tree(Clone)";
        GameObjectManager.DestroyGameObjectByPool(first, true);
        GameObjectManager.DestroyGameObjectByPool(second, true);

        Assert.Equal("Tree", first.name);
        Assert.False(first.activeSelf);
        Assert.Equal("ObjectPool", first.transform.parent!.sceneObject.name);
        Assert.True(GameObjectManager.IsExist("Tree"));
        var parent = new SceneObject("Holder").transform;
        // First was parked before second and so comes out first, reactivated and attached to the
        // given parent; a null parent puts the object at the root.
        Assert.Same(first, GameObjectManager.CreateGameObjectByPool("Tree", parent, true));
        Assert.True(first.activeSelf);
        Assert.Same(parent, first.transform.parent);
        Assert.Same(second, GameObjectManager.CreateGameObjectByPool("Tree", null, true));
        Assert.Null(second.transform.parent);
        // Both parked objects are in use again, so the pool is empty and a new one is made.
        Assert.NotSame(first, GameObjectManager.CreateGameObjectByPool("Tree"));
    }

    [Fact]
    public void Recycling_twice_throws_and_keeps_one_entry()
    {
        var tree = GameObjectManager.CreateGameObjectByPool("Tree");
        GameObjectManager.DestroyGameObjectByPool(tree, true);
        // A second entry would let the pool give the same object to two callers, so the repeat is
        // refused and the queue keeps one.
        var e = Assert.Throws<InvalidOperationException>(() => GameObjectManager.DestroyGameObjectByPool(tree, true));
        Assert.Equal("DestroyGameObjectByPool:-> Repeat Destroy GameObject !" + tree, e.Message);
        Assert.Single(GameObjectManager.s_objectPool["Tree"]);
    }

    [Fact]
    public void Parking_without_deactivation_moves_the_object_out_of_sight()
    {
        var tree = GameObjectManager.CreateGameObjectByPool("Tree");
        // With false the object stays active and is moved to s_OutOfRange instead.
        GameObjectManager.DestroyGameObjectByPool(tree, false);
        Assert.True(tree.activeSelf);
        Assert.Equal(GameObjectManager.s_OutOfRange, tree.transform.position);
        Assert.Same(tree, GameObjectManager.CreateGameObjectByPool("Tree", null, false));
        Assert.True(tree.activeSelf);
        // Fetching does not restore the position, so the caller has to place the object itself.
        Assert.Equal(GameObjectManager.s_OutOfRange, tree.transform.position);
    }

    [Fact]
    public void An_object_destroyed_while_parked_is_never_handed_out()
    {
        var tree = GameObjectManager.CreateGameObjectByPool("Tree");
        var spark = GameObjectManager.GetPoolObject("Spark");
        GameObjectManager.DestroyGameObjectByPool(tree, true);
        GameObjectManager.DestroyPoolObject(spark);
        // Destroying the objects directly bypasses the pool, so the existence checks and the next
        // fetches must see past dead entries and supply living objects.
        EngineObject.Destroy(tree);
        EngineObject.Destroy(spark.sceneObject);

        Assert.False(GameObjectManager.IsExist("Tree"));
        Assert.False(GameObjectManager.IsExist_New("Spark"));
        var newTree = GameObjectManager.CreateGameObjectByPool("Tree");
        var newSpark = GameObjectManager.GetPoolObject("Spark");
        Assert.True(EngineObject.Alive(newTree) && newTree.activeSelf);
        Assert.True(EngineObject.Alive(newSpark) && newSpark.sceneObject.activeSelf);
    }

    [Fact]
    public void Pooled_components_are_told_of_create_fetch_and_recycle()
    {
        var parent = new SceneObject("Holder").transform;
        var spark = GameObjectManager.GetPoolObject("Spark", parent);
        Assert.Same(parent, spark.transform.parent);
        GameObjectManager.DestroyPoolObject(spark);
        Assert.Same(spark, GameObjectManager.GetPoolObject("Spark"));
        // The order matters to components: create runs before the parent is attached, and recycle
        // runs after deactivation but while the object is still under its old parent. The second
        // fetch brings no new create.
        Assert.Equal(["create parent=none active=True", "fetch", "recycle active=False parent=Holder", "fetch"], PoolProbe.Steps);
        Assert.True(spark.sceneObject.activeSelf);
        Assert.Null(spark.transform.parent);

        var ember = GameObjectManager.GetPoolObject("Ember");
        Assert.True(ember.sceneObject.activeSelf);
        GameObjectManager.DestroyPoolObject(ember);
        // Ember is hidden by position alone, because its component has SetActive off.
        Assert.True(ember.sceneObject.activeSelf);
        Assert.Equal(GameObjectManager.s_OutOfRange, ember.transform.position);

        // A template without a pooled component throws and names itself, rather than returning
        // null.
        Assert.Equal("CreatPoolObject error : ->Tree<- not is PoolObject !",
            Assert.Throws<InvalidCastException>(() => GameObjectManager.GetPoolObject("Tree")).Message);
    }

    [Fact]
    public void Cleans_destroy_parked_objects_family_by_family()
    {
        GameObjectManager.DestroyGameObjectByPool(GameObjectManager.CreateGameObjectByPool("Tree"), true);
        var a = GameObjectManager.GetPoolObject("Spark");
        var b = GameObjectManager.GetPoolObject("Spark");
        GameObjectManager.DestroyPoolObject(a);
        GameObjectManager.DestroyPoolObject(b);

        // Clears only the plain family; the two parked Sparks remain until CleanPool_New.
        GameObjectManager.CleanPool();
        Assert.Empty(GameObjectManager.s_objectPool);
        Assert.Equal(2, GameObjectManager.s_objectPool_new["Spark"].Count);

        // Makes the probe fail in its destroy notification. Each failure is logged, and both
        // objects must still be destroyed and the pool emptied.
        PoolProbe.FailOnDestroy = true;
        using var log = new LogCapture();
        GameObjectManager.CleanPool_New();
        Assert.Empty(GameObjectManager.s_objectPool_new);
        Assert.Equal(2, PoolProbe.Steps.Count(s => s == "destroy"));
        Assert.Equal(2, log.Messages.Count(m => m.Contains("probe refuses")));
        Assert.False(EngineObject.Alive(a) || EngineObject.Alive(b));
    }

    [Fact]
    public void A_delayed_recycle_waits_and_skips_an_object_destroyed_meanwhile()
    {
        var kept = GameObjectManager.CreateGameObjectByPool("Tree");
        var gone = GameObjectManager.CreateGameObjectByPool("Tree");
        // A number as second argument is a delay in seconds, unlike the flag used elsewhere.
        GameObjectManager.DestroyGameObjectByPool(kept, 0.5f);
        GameObjectManager.DestroyGameObjectByPool(gone, 0.5f);
        EngineObject.Destroy(gone);
        // Timers are advanced by hand: 0.4 seconds is short of the 0.5 second delay, and 0.2 more
        // passes it.
        Timer.UpdateTimers(0.4f, 0.4f);
        Assert.True(kept.activeSelf);
        Timer.UpdateTimers(0.2f, 0.2f);
        Assert.False(kept.activeSelf);
        // The object destroyed while waiting must not be parked, so only the kept one is in the
        // pool.
        Assert.Equal([kept], GameObjectManager.s_objectPool["Tree"]);
    }

    [Fact]
    public void Missing_templates_fail_with_their_name()
    {
        // The manifest still lists Tree, but its file is gone. Loaded assets are dropped as well,
        // since a cached template could otherwise still be served.
        File.Delete(Path.Combine(m_folder.ResourcesPath, "World", "Tree.json"));
        Assets.UnloadAll();
        Assert.Equal("CreateGameObject error dont find :Tree",
            Assert.Throws<KeyNotFoundException>(() => GameObjectManager.CreateGameObject("Tree")).Message);
        Assert.Equal("CreatPoolObject error dont find : ->Tree<-",
            Assert.Throws<KeyNotFoundException>(() => GameObjectManager.CreatePoolObject("Tree")).Message);
        // The cast selects the overload that takes a template. The ending in parentheses is added
        // by ArgumentNullException itself.
        Assert.Equal("CreateGameObject error : l_prefab  is null (Parameter 'template')",
            Assert.Throws<ArgumentNullException>(() => GameObjectManager.CreateGameObject((Template?)null)).Message);
    }
}
