namespace Engine;

/// <summary>
/// Point conversions between the screen, UI rectangles and the world. Canvases draw in screen space, where UI world
/// coordinates are screen pixels, so the UI camera a caller passes changes nothing; world points go through the
/// camera that sees them.
/// </summary>
public static class RectTransformUtility
{
    /// <summary>The screen point in the rectangle's local space (relative to its pivot).</summary>
    public static bool ScreenPointToLocalPointInRectangle(RectTransform rect, Vector2 screenPoint, Camera? uiCamera, out Vector2 localPoint)
    {
        var local = rect.InverseTransformPoint(new Vector3(screenPoint.x, screenPoint.y, rect.position.z));
        localPoint = new Vector2(local.x, local.y);
        return true;
    }

    /// <summary>The screen point on the rectangle's plane in UI world space.</summary>
    public static bool ScreenPointToWorldPointInRectangle(RectTransform rect, Vector2 screenPoint, Camera? uiCamera, out Vector3 worldPoint)
    {
        worldPoint = new Vector3(screenPoint.x, screenPoint.y, rect.position.z);
        return true;
    }

    public static bool RectangleContainsScreenPoint(RectTransform rect, Vector2 screenPoint, Camera? uiCamera = null)
        => rect.ContainsWorldPoint(screenPoint);

    /// <summary>Where a world point shows on the screen through <paramref name="camera"/>; without one the point is
    /// taken as UI world space, which is the screen.</summary>
    public static Vector2 WorldToScreenPoint(Camera? camera, Vector3 worldPoint)
    {
        if (camera is null || !camera) return new Vector2(worldPoint.x, worldPoint.y);
        var s = camera.WorldToScreenPoint(worldPoint);
        return new Vector2(s.x, s.y);
    }

    /// <summary>A point of the game world (seen by <paramref name="worldCamera"/>) in a UI rectangle's local space, to
    /// place a marker over it; false when the point is behind the camera.</summary>
    public static bool WorldToLocalPointInRectangle(RectTransform rect, Vector3 worldPoint, Camera worldCamera, out Vector2 localPoint)
    {
        var s = worldCamera.WorldToScreenPoint(worldPoint);
        if (s.z < 0f)
        {
            localPoint = default;
            return false;
        }
        return ScreenPointToLocalPointInRectangle(rect, new Vector2(s.x, s.y), null, out localPoint);
    }
}
