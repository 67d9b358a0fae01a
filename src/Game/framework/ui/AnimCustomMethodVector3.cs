using Engine;

namespace Game;

/// <summary>Receives each frame's value of a custom 3-component tween.</summary>
public delegate void AnimCustomMethodVector3(Vector3 data);
