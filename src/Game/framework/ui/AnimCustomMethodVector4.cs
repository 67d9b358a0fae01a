using Engine;

namespace Game;

/// <summary>Receives each frame's value of a custom 4-component tween.</summary>
public delegate void AnimCustomMethodVector4(Vector4 data);
