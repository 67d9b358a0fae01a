namespace Game;

/// <summary>A general callback taking nothing.</summary>
public delegate void CallBack();

/// <summary>A general callback taking one value.</summary>
public delegate void CallBack<in T>(T value);
