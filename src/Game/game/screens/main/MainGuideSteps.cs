namespace Game;

/// <summary>How a screen shows a tutorial step.</summary>
public enum GuideStepKind
{
    /// <summary>A speech bubble that closes by itself after the row's waiting time.</summary>
    Bubble,

    /// <summary>The instruction text alone; the bubble's closing puts it away.</summary>
    Text,

    /// <summary>The clock stops and one widget is singled out until the player uses it.</summary>
    Forced,

    /// <summary>Only a delayed closing, nothing shown.</summary>
    DelayedClose,

    /// <summary>Nothing; another part of the game performs the step.</summary>
    None,
}

/// <summary>Which building-bar tab a forced step turns to first.</summary>
public enum BarTab
{
    Keep,
    Resource,
    Function,
}

/// <summary>What a forced step does with the instruction text.</summary>
public enum TipsUse
{
    None,

    /// <summary>The text takes the step's tip and stays as it was shown or hidden.</summary>
    Written,

    /// <summary>The text takes the step's tip and shows.</summary>
    Shown,
}

/// <summary>
/// One main-screen step: its kind, the bar tab and instruction text of a forced step, the button brought in front
/// of the dark overlay, and the tutorial widgets shown (by <see cref="MainUiWindow.TutorialWidget"/> names).
/// </summary>
public sealed record MainGuideStep(GuideStepKind Kind, TipsUse Tips = TipsUse.None, BarTab Tab = BarTab.Keep, string? Target = null,
    params string[] Shown);

/// <summary>The steps the main screen performs, by step key; a key missing here is none of the main screen's.</summary>
public static class MainGuideSteps
{
    private const string Backpack = "BackpackBtn";
    private const string Build = "BuildBtn";
    private const string Lamp = "LightBtn";

    private static readonly MainGuideStep s_bubble = new(GuideStepKind.Bubble);
    private static readonly MainGuideStep s_backpack = new(GuideStepKind.Forced, TipsUse.Shown, Target: Backpack,
        Shown: [nameof(MainUiWindow.BackpackGuide), nameof(MainUiWindow.BuildGuideBG)]);
    private static readonly string[] s_buildMarkers = [nameof(MainUiWindow.BuildGuide), nameof(MainUiWindow.BuildGuideBG)];
    private static readonly MainGuideStep s_buildResource = new(GuideStepKind.Forced, Tab: BarTab.Resource, Target: Build, Shown: s_buildMarkers);
    private static readonly MainGuideStep s_buildFunction = new(GuideStepKind.Forced, Tab: BarTab.Function, Target: Build, Shown: s_buildMarkers);
    private static readonly MainGuideStep s_buildAny = new(GuideStepKind.Forced, Target: Build, Shown: s_buildMarkers);
    private static readonly MainGuideStep s_warehouse = new(GuideStepKind.Forced, TipsUse.Shown, Shown: MainUiWindow.WarehouseMarker);

    public static readonly IReadOnlyDictionary<string, MainGuideStep> Table = new Dictionary<string, MainGuideStep>
    {
        ["Task00301"] = new(GuideStepKind.Bubble, Shown: MainUiWindow.SatietyMarker),
        ["Task00302"] = new(GuideStepKind.Text),
        ["Task00303"] = s_bubble,
        ["Task00401"] = s_backpack,
        ["Task00603"] = s_backpack,
        ["Task01902"] = s_backpack with { Tips = TipsUse.None },
        ["Task00503"] = s_buildResource,
        ["Task01102"] = s_buildResource,
        ["Task00803"] = s_buildFunction,
        ["Task01501"] = s_buildFunction,
        ["Task01203"] = s_buildAny,
        ["Task01701"] = s_buildAny,
        ["Task00802"] = new(GuideStepKind.Forced, TipsUse.Written, Target: Lamp,
            Shown: [nameof(MainUiWindow.TipsText), nameof(MainUiWindow.BuildGuideBG), nameof(MainUiWindow.LightGuide)]),
        ["Task00905"] = s_warehouse,
        ["Task01906"] = s_warehouse,
        ["Task02001"] = new(GuideStepKind.Forced, Shown: MainUiWindow.TopMarker),
        ["Task01901"] = s_bubble,
        ["Task00701"] = s_bubble,
        ["Task00805"] = s_bubble,
        ["Task01003"] = s_bubble,
        ["Task01005"] = s_bubble,
        ["Task01101"] = s_bubble,
        ["Task01103"] = s_bubble,
        ["Task01104"] = s_bubble,
        ["Task01105"] = s_bubble,
        ["Task01201"] = s_bubble,
        ["Task01205"] = s_bubble,
        ["Task01301"] = s_bubble,
        ["Task01401"] = s_bubble,
        ["Task01402"] = s_bubble,
        ["Task02101"] = s_bubble,
        ["Task00505"] = new(GuideStepKind.None),
    };
}
