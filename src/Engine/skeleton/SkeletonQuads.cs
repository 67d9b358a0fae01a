namespace Engine;

/// <summary>
/// Turns a posed skeleton's attachments into quads: skeleton space is mapped by an origin and two axes (the
/// images of skeleton x = 1 and y = 1), so one routine serves the world and the UI.
/// </summary>
internal static class SkeletonQuads
{
    /// <summary>The quad of a slot's attachment, or false when it shows nothing (no attachment, no sprite, no alpha).</summary>
    public static bool TryBuild(Slot slot, Color tint, Vector3 origin, Vector3 axisX, Vector3 axisY, out Quad quad, out Sprite sprite)
    {
        quad = default;
        sprite = null!;
        var attachment = slot.attachment;
        if (attachment?.sprite is not { } s || !s) return false;
        var color = tint * slot.color * attachment.color;
        if (color.a <= 0f) return false;
        sprite = s;
        var bone = slot.bone;
        var c = attachment.corners;
        var uv = s.uv;
        quad.p0 = Map(bone, c[0], c[1], origin, axisX, axisY);
        quad.p1 = Map(bone, c[2], c[3], origin, axisX, axisY);
        quad.p2 = Map(bone, c[4], c[5], origin, axisX, axisY);
        quad.p3 = Map(bone, c[6], c[7], origin, axisX, axisY);
        quad.uv0 = new Vector2(uv.xMin, uv.yMax);
        quad.uv1 = new Vector2(uv.xMax, uv.yMax);
        quad.uv2 = new Vector2(uv.xMax, uv.yMin);
        quad.uv3 = new Vector2(uv.xMin, uv.yMin);
        quad.color = color;
        // A mirrored bone (a flipped skeleton) would turn the quad over; keep the corners in their stated order so
        // the quad still reads bottom-left, bottom-right, top-right, top-left as seen.
        if (bone.a * bone.d - bone.b * bone.c < 0f)
        {
            (quad.p0, quad.p1) = (quad.p1, quad.p0);
            (quad.p2, quad.p3) = (quad.p3, quad.p2);
            (quad.uv0, quad.uv1) = (quad.uv1, quad.uv0);
            (quad.uv2, quad.uv3) = (quad.uv3, quad.uv2);
        }
        return true;
    }

    private static Vector3 Map(Bone bone, float lx, float ly, Vector3 origin, Vector3 axisX, Vector3 axisY)
    {
        var sx = bone.a * lx + bone.b * ly + bone.worldX;
        var sy = bone.c * lx + bone.d * ly + bone.worldY;
        return new Vector3(
            origin.x + axisX.x * sx + axisY.x * sy,
            origin.y + axisX.y * sx + axisY.y * sy,
            origin.z + axisX.z * sx + axisY.z * sy);
    }
}
