/*
 * Checks the economy note, ECONOMY.md, against the shipped tables. Block cuts a marked,
 * tab-separated block out of the note, and Assumptions and Plan turn two such blocks into input
 * for EconomyModel. One test replays the whole plan and compares the launch day with the one the
 * note states; the others spoil the plan or the assumptions and expect the model to refuse. Each
 * run gets a new model, because a replay changes its state.
 */
using System.Globalization;
using System.Text.RegularExpressions;

namespace Game.Tests.data;

/// <summary>The design note's build order pays for the four airship parts within the planned days, from the tables alone.</summary>
[Collection(SharedStateCollection.Name)]
public class EconomyTests
{
    private static readonly string s_note = File.ReadAllText(Path.Combine(ShippedData.AssetsRoot, "ECONOMY.md"));

    /// <summary>
    /// Returns the rows of the first fenced block after the marker, split at tabs.
    /// </summary>
    private static IEnumerable<string[]> Block(string marker)
    {
        var start = s_note.IndexOf("<!-- " + marker + " -->", StringComparison.Ordinal);
        Assert.True(start >= 0, "the note has a " + marker + " block");
        // Skips the three backticks. The fence must carry no language name, because text after it
        // would be read as the first row.
        var open = s_note.IndexOf("```", start, StringComparison.Ordinal) + 3;
        var close = s_note.IndexOf("```", open, StringComparison.Ordinal);
        // Trimming also removes the carriage return of Windows line ends, which int.Parse or a key
        // lookup would otherwise meet.
        return s_note[open..close].Split('\n', StringSplitOptions.RemoveEmptyEntries | StringSplitOptions.TrimEntries).Select(l => l.Split('\t'));
    }

    private static Dictionary<string, int> Assumptions() => Block("assumptions").ToDictionary(c => c[0], c => int.Parse(c[1], CultureInfo.InvariantCulture));

    private static List<EconomyModel.Step> Plan() => Block("plan")
        .Select(c => new EconomyModel.Step(int.Parse(c[0], CultureInfo.InvariantCulture), c[1], c[2], int.Parse(c[3], CultureInfo.InvariantCulture))).ToList();

    [Fact]
    public void The_build_order_repairs_the_airship_within_the_planned_days_as_the_note_reports()
    {
        var model = new EconomyModel(ShippedData.Instance, Assumptions());
        var launch = model.Run(Plan());

        Assert.Equal(ShippedData.Instance.Airship.Select(a => a.m_key).ToHashSet(), model.Repaired);
        Assert.InRange(launch, 1, model.PlannedDays);
        // If the sentence is missing from the note, the group is empty and the comparison below
        // fails.
        var reported = Regex.Match(s_note, "paid for by the end of day ([0-9]+)");
        Assert.Equal(launch.ToString(CultureInfo.InvariantCulture), reported.Groups[1].Value);
    }

    [Fact]
    public void A_plan_that_skips_a_workshop_or_its_research_is_refused()
    {
        // The plan still contains the steps that depend on this workshop, so the model has to stop
        // at one of them.
        var withoutForge = Plan().Where(s => !(s.Action == "build" && s.Target == "Arc100030")).ToList();
        Assert.Throws<InvalidDataException>(() => new EconomyModel(ShippedData.Instance, Assumptions()).Run(withoutForge));
        var withoutResearch = Plan().Where(s => !(s.Action == "research" && s.Target == "Tec404001")).ToList();
        Assert.Throws<InvalidDataException>(() => new EconomyModel(ShippedData.Instance, Assumptions()).Run(withoutResearch));
    }

    [Fact]
    public void Half_the_actions_per_day_cannot_finish_in_the_planned_days()
    {
        var slow = Assumptions();
        // Integer division, so an odd number of actions rounds down.
        slow["actions_per_day"] /= 2;
        Assert.Throws<InvalidDataException>(() => new EconomyModel(ShippedData.Instance, slow).Run(Plan()));
    }
}
