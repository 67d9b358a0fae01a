namespace Game;

/// <summary>A handler of the global event bus; receives the dispatch arguments unchanged (an empty array when none).</summary>
public delegate void EventHandle(params object[] args);
