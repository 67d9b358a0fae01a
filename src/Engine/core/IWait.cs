namespace Engine;

/// <summary>Anything a task can yield to wait on: it resumes in the first later frame where <see cref="IsDone"/> holds.</summary>
public interface IWait
{
    bool IsDone { get; }
}
