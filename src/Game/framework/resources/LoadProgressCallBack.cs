namespace Game;

/// <summary>Progress of a batch of loads.</summary>
public delegate void LoadProgressCallBack(LoadState state);
