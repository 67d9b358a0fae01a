namespace Engine;

/// <summary>
/// How one bone moves in an animation: turn (degrees added to the setup turn), move (added to the setup place)
/// and scale (multiplying the setup scale). Missing curves leave that part of the bone at its setup value.
/// </summary>
internal sealed class BoneTimeline
{
    public BoneTimeline(int boneIndex, KeyCurve? rotate, KeyCurve? translate, KeyCurve? scale)
    {
        this.boneIndex = boneIndex;
        this.rotate = rotate;
        this.translate = translate;
        this.scale = scale;
    }

    public int boneIndex { get; }
    public KeyCurve? rotate { get; }
    public KeyCurve? translate { get; }
    public KeyCurve? scale { get; }

    /// <summary>Moves the parts this timeline keys and <paramref name="other"/> does not <paramref name="alpha"/> of the way back to the setup pose.</summary>
    public void FadeOutUnkeyed(Bone bone, BoneTimeline? other, float alpha)
    {
        var data = bone.data;
        if (rotate is not null && other?.rotate is null) bone.rotation += Mathf.WrapAngle(data.rotation - bone.rotation) * alpha;
        if (translate is not null && other?.translate is null)
        {
            bone.x += (data.x - bone.x) * alpha;
            bone.y += (data.y - bone.y) * alpha;
        }
        if (scale is not null && other?.scale is null)
        {
            bone.scaleX += (data.scaleX - bone.scaleX) * alpha;
            bone.scaleY += (data.scaleY - bone.scaleY) * alpha;
        }
    }

    /// <summary>Moves the bone <paramref name="alpha"/> of the way from its current pose to the animated one.</summary>
    public void Apply(Bone bone, float time, float alpha)
    {
        var data = bone.data;
        if (rotate is not null)
        {
            var target = data.rotation + rotate.Sample(time, 0);
            bone.rotation = alpha >= 1f ? target : bone.rotation + Mathf.WrapAngle(target - bone.rotation) * alpha;
        }
        if (translate is not null)
        {
            bone.x += (data.x + translate.Sample(time, 0) - bone.x) * alpha;
            bone.y += (data.y + translate.Sample(time, 1) - bone.y) * alpha;
        }
        if (scale is not null)
        {
            bone.scaleX += (data.scaleX * scale.Sample(time, 0) - bone.scaleX) * alpha;
            bone.scaleY += (data.scaleY * scale.Sample(time, 1) - bone.scaleY) * alpha;
        }
    }
}
