namespace Game.Tests.data;

/// <summary>The steps the main and joystick screens know, and those their buttons complete, are shipped rows with texts in both languages.</summary>
[Collection(SharedStateCollection.Name)]
public sealed class ShippedGuideStepTests
{
    private static readonly ShippedData D = ShippedData.Instance;

    // Steps the buttons, the bar, the stick and the building icons of the two screens complete.
    private static readonly string[] s_hookSteps =
    [
        "A00009", "Task00304", "Task00401", "Task00602", "Task00603", "Task00703", "Task00704", "Task00802", "Task00803", "Task00905",
        "Task01501", "Task01701", "Task01902", "Task01906", "Task02001",
    ];

    [Fact]
    public void Every_step_the_screens_name_has_a_row_with_its_tip_and_its_tasks_title_and_sketch_in_both_languages()
    {
        var rows = D.Guides.ToDictionary(r => r.m_key);
        var keys = MainGuideSteps.Table.Keys.Concat(JoystickGuideSteps.Table.Keys).Concat(s_hookSteps).Distinct().ToList();
        var faults = new List<string>();
        foreach (var key in keys)
        {
            if (!rows.TryGetValue(key, out var row))
            {
                faults.Add("no row " + key);
                continue;
            }
            foreach (var (language, texts) in D.Texts)
                foreach (var id in new[] { $"Guide_{key}_Tip", $"Guide_Task{row.m_CompelGuideID}_Title", $"Guide_Task{row.m_CompelGuideID}_Sketch" })
                    if (!texts.ContainsKey(id)) faults.Add($"{language} lacks {id}");
        }
        Assert.Empty(faults);
        Assert.Equal(["ChineseSimplified", "English"], D.Texts.Keys.Order());
    }
}
