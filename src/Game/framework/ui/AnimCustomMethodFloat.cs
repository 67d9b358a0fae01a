namespace Game;

/// <summary>Receives each frame's value of a custom float tween.</summary>
public delegate void AnimCustomMethodFloat(float data);
