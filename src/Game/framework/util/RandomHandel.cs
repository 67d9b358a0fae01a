namespace Game;

/// <summary>Told of every random number drawn.</summary>
public delegate void RandomHandel(int value);
