using Engine;

namespace Game;

/// <summary>What every on-screen joystick shares: the knob's reach, its clamp to the rim, and the per-frame report.</summary>
internal static class JoyStickMath
{
    /// <summary>How far the knob's centre may leave the background's centre.</summary>
    public static float Radius(RectTransform background, RectTransform? knob)
        => (background.rect.width - (knob ? knob!.rect.width : 0f)) * 0.5f;

    public static Vector2 Clamp(Vector2 target, float radius)
        => target.magnitude > radius ? target.normalized * radius : target;

    /// <summary>The knob's offset mapped to the ground plane; a stick not yet measured points nowhere.</summary>
    public static Vector3 Dir(RectTransform? knob, float radius)
    {
        if (!knob || radius <= 0f) return Vector3.zero;
        var p = knob!.anchoredPosition;
        return new Vector3(p.x, 0f, p.y) / radius;
    }

    /// <summary>The reference resolution of the window manager's canvas scaler, the one UI units are laid out in.</summary>
    public static Vector2 ReferenceResolution()
    {
        var scaler = UIManager.UIManagerGo.GetComponentInChildren<CanvasScaler>(true);
        return scaler ? scaler!.referenceResolution : new Vector2(1920f, 1080f);
    }

    /// <summary>Tells the listener the direction while the knob is off-centre; a listener that throws is logged and asked again next frame.</summary>
    public static void Report(UGUIJoyStickHandle? listener, Vector3 dir, bool canMove)
    {
        if (listener is null || dir == Vector3.zero || !canMove) return;
        try
        {
            listener(dir);
        }
        catch (Exception e)
        {
            Debug.LogError(e.ToString());
        }
    }

    public static void Home(RectTransform? knob)
    {
        if (knob) knob!.anchoredPosition = Vector2.zero;
    }
}
