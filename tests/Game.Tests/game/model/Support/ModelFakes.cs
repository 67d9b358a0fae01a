namespace Game.Tests.game.model;

/// <summary>A player character that counts the times it was told to stop.</summary>
public sealed class RecordingPlayer : Player
{
    public int Idles { get; private set; }

    public override void PlayerIdle() => Idles++;
}

/// <summary>The model's notices, recorded instead of shown.</summary>
public sealed class RecordingWindows : IGameWindows
{
    public List<string> MessageBoxes { get; } = new();
    public List<string> Warnings { get; } = new();

    public void ShowMessageBox(string text) => MessageBoxes.Add(text);

    public void ShowWarning(string text) => Warnings.Add(text);
}
