namespace Game;

/// <summary>The run mode: the developer modes start the developer tools, <see cref="Release"/> starts without them.</summary>
public enum AppMode
{
    Developing = 0,
    QA = 1,
    Release = 2,
}
