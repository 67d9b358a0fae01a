namespace Engine;

/// <summary>
/// WASD and the arrow keys read as one stick: x right, y up, of length 1 when any direction is held (diagonals
/// too) and zero when none is or opposite keys cancel. The on-screen joystick takes it as if the thumb were pushed
/// to its rim, so game code sees the same stick values from the keyboard as from the pointer.
/// </summary>
public static class KeyboardStick
{
    public static Vector2 direction
    {
        get
        {
            var x = Axis(Key.D, Key.RightArrow) - Axis(Key.A, Key.LeftArrow);
            var y = Axis(Key.W, Key.UpArrow) - Axis(Key.S, Key.DownArrow);
            var v = new Vector2(x, y);
            return v == Vector2.zero ? v : v.normalized;
        }
    }

    public static bool isHeld => direction != Vector2.zero;

    private static float Axis(Key a, Key b) => Input.GetKey(a) || Input.GetKey(b) ? 1f : 0f;
}
