/*
 * Compares the pairs found by SweepAndPrune with a brute-force check of all index pairs over
 * random colliders. The two rows give a sparse and a crowded scene, and the lists must match in
 * order as well as content.
 */
namespace Engine.Tests.physics;

public class SweepAndPruneTests : IDisposable
{
    private readonly PhysicsWorld _world = new();

    public void Dispose() => _world.Dispose();

    [Theory]
    [InlineData(40, 3f)]
    [InlineData(300, 0.5f)]
    public void PairsAreEveryOverlapOfBoundsWithATriggerInIndexOrder(int count, float spread)
    {
        // Seeding with the count makes each row repeat the same layout.
        var random = new Random(count);
        var entries = new ContactEntry[count];
        for (var i = 0; i < count; i++)
        {
            var at = new Vector3((float)random.NextDouble() * spread, (float)random.NextDouble() * spread, (float)random.NextDouble() * spread);
            var c = i % 3 == 0
                ? (Collider)PhysicsWorld.Sphere("S" + i, at, 0.5f, trigger: i % 2 == 0)
                : PhysicsWorld.Box("B" + i, at, Vector3.one, trigger: i % 2 == 0);
            entries[i] = new ContactEntry(c);
        }
        var expected = new List<long>();
        // A pair is kept with i in the high 32 bits and j in the low ones, so (1, 2) becomes
        // 4294967298 and the list ascends.
        for (var i = 0; i < count; i++)
            for (var j = i + 1; j < count; j++)
                if ((entries[i].trigger || entries[j].trigger) && entries[i].shape.bounds.Intersects(entries[j].shape.bounds))
                    expected.Add(((long)i << 32) | (uint)j);

        // The leftover 99 must be gone afterwards, so FindPairs has to clear the list first.
        var pairs = new List<long> { 99 };
        new SweepAndPrune().FindPairs(entries, count, pairs);

        Assert.Equal(expected, pairs);
    }
}
