namespace Game;

/// <summary>A boot-object hook that takes the pause or focus state the engine reports.</summary>
public delegate void ApplicationBoolCallback(bool state);
