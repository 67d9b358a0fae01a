using Engine;

namespace Game;

/// <summary>Hears a joystick's direction on the ground plane: screen right is +x, screen up is +z, length up to 1.</summary>
public delegate void UGUIJoyStickHandle(Vector3 dir);
