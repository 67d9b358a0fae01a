namespace Game;

/// <summary>What a joystick-screen step does with the screen's speech bubble.</summary>
public enum BubbleUse
{
    None,

    /// <summary>The bubble shows and the closing operation is scheduled.</summary>
    Closing,

    /// <summary>The bubble shows and stays until the step's button is used.</summary>
    Standing,
}

/// <summary>
/// One joystick-screen step: its kind, its bubble, and for a forced step the marker and the widget brought in front
/// (by <see cref="JoystickWindow"/> field names). <paramref name="Instruction"/> steps write the left-hand text;
/// <paramref name="EndsMove"/> puts the movement step's widgets away.
/// </summary>
public sealed record JoystickGuideStep(GuideStepKind Kind, BubbleUse Bubble = BubbleUse.None, string? Marker = null, string? Target = null,
    bool Instruction = false, bool EndsMove = false);

/// <summary>The steps the joystick screen performs, by step key; a key missing here is none of the joystick screen's.</summary>
public static class JoystickGuideSteps
{
    private static readonly JoystickGuideStep s_bubble = new(GuideStepKind.Bubble, BubbleUse.Closing);

    public static readonly IReadOnlyDictionary<string, JoystickGuideStep> Table = new Dictionary<string, JoystickGuideStep>
    {
        ["A00009"] = new(GuideStepKind.Forced, Marker: nameof(JoystickWindow.MoveGuide), Target: nameof(JoystickWindow.JoystickObj), Instruction: true),
        ["A00010"] = s_bubble with { EndsMove = true },
        ["A00011"] = s_bubble,
        ["B00001"] = s_bubble,
        ["B00003"] = s_bubble,
        ["Task00304"] = new(GuideStepKind.Forced, BubbleUse.Standing, nameof(JoystickWindow.CollectGuide), nameof(JoystickWindow.CollectObj)),
        ["Task00507"] = new(GuideStepKind.DelayedClose),
        ["Task00602"] = new(GuideStepKind.None),
        ["Task00703"] = new(GuideStepKind.Forced, BubbleUse.Standing, nameof(JoystickWindow.AttackGuide), nameof(JoystickWindow.AttackObj)),
        ["Task00704"] = new(GuideStepKind.Forced, BubbleUse.Standing, nameof(JoystickWindow.CollectGuide), nameof(JoystickWindow.CollectObj)),
        ["Task00801"] = s_bubble,
    };
}
