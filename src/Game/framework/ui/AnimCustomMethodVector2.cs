using Engine;

namespace Game;

/// <summary>Receives each frame's value of a custom 2-component tween.</summary>
public delegate void AnimCustomMethodVector2(Vector2 data);
