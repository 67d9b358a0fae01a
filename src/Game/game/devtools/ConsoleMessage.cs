using Engine;

namespace Game;

/// <summary>One message of the engine's log as the console keeps it.</summary>
public readonly record struct ConsoleMessage(string message, string stackTrace, LogType type);
