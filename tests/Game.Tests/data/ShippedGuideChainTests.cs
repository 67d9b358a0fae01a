/*
 * Walks the tutorial from every step along m_NextID until "0" and collects each loop, missing row
 * or change of task on the way. Faults are gathered in a list, so one run reports them all.
 */
namespace Game.Tests.data;

/// <summary>The shipped tutorial steps: every chain of steps ends, within its own task.</summary>
[Collection(SharedStateCollection.Name)]
public sealed class ShippedGuideChainTests
{
    private static readonly ShippedData D = ShippedData.Instance;

    // Rows the script jumps to by key besides following "NextID".
    private static readonly string[] s_jumpTargets = ["Task00804", "Task00805", "Task01503"];

    [Fact]
    public void Every_step_chain_reaches_its_last_step_without_a_loop_or_a_missing_row_and_stays_in_its_task()
    {
        // Throws on a duplicate key, so keys are also proven unique.
        var rows = D.Guides.ToDictionary(r => r.m_key);
        var faults = new List<string>();
        foreach (var start in rows.Values)
        {
            // Fresh for each start, since chains that begin at different steps may share their
            // later ones.
            var seen = new HashSet<string>();
            var key = start.m_key;
            while (key != "0")
            {
                if (!seen.Add(key))
                {
                    faults.Add($"{start.m_key}: loops at {key}");
                    break;
                }
                if (!rows.TryGetValue(key, out var row))
                {
                    faults.Add($"{start.m_key}: no row {key}");
                    break;
                }
                // Does not stop the walk, so loops and missing rows further on are still found.
                if (row.m_CompelGuideID != start.m_CompelGuideID)
                    faults.Add($"{start.m_key}: reaches {key} of task {row.m_CompelGuideID}");
                // Only "0" ends a chain; a null next id becomes an empty key and is looked up like
                // any other.
                key = row.m_NextID ?? "";
            }
        }
        Assert.Empty(faults);
        Assert.All(s_jumpTargets, key => Assert.True(rows.ContainsKey(key), key));
    }
}
