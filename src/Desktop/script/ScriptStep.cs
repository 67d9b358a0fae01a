namespace Desktop;

/// <summary>One line of an input script: from frame <see cref="frame"/> on, the command and its words.</summary>
internal sealed record ScriptStep(int line, int frame, string command, IReadOnlyList<string> args)
{
    public override string ToString() => $"line {line} (frame {frame}: {command} {string.Join(' ', args)})";
}
