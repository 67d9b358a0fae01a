namespace Game;

/// <summary>Called when a status has prepared itself for a test-mode entry.</summary>
public delegate void ChangSceneFinish();
