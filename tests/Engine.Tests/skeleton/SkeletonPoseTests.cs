namespace Engine.Tests.skeleton;

public class SkeletonPoseTests
{
    private static void Near(float expected, float actual) => Assert.True(MathF.Abs(expected - actual) < 1e-4f, $"expected {expected}, got {actual}");

    [Theory]
    // arm scaleX, flipX -> hand's skeleton-space position and turn
    [InlineData(1f, false, 1f, 2f, 90f)]
    [InlineData(2f, false, 1f, 4f, 90f)]
    [InlineData(1f, true, -1f, 2f, 90f)]
    public void ChildBonesComposeTheirParentsPlaceTurnAndScale(float armScale, bool flip, float x, float y, float turn)
    {
        var skeleton = new Skeleton(TestSkeleton.Data()) { flipX = flip };
        skeleton.FindBone("arm")!.scaleX = armScale;
        skeleton.UpdateWorldTransform();
        var hand = skeleton.FindBone("hand")!;
        Near(x, hand.worldX);
        Near(y, hand.worldY);
        Near(turn, hand.worldRotation);
        // A point one unit along the hand bone lies further along the arm's direction.
        var tip = hand.LocalToSkeleton(new Vector2(1f, 0f));
        Near(y + armScale, tip.y);
    }

    [Fact]
    public void FlipMirrorsTheDrawnPartsAcrossTheRoot()
    {
        var skeleton = new Skeleton(TestSkeleton.Data());
        skeleton.UpdateWorldTransform();
        var slot = skeleton.FindSlot("hand")!;
        SkeletonQuads.TryBuild(slot, Color.white, Vector3.zero, Vector3.right, Vector3.up, out var plain, out _);
        skeleton.flipX = true;
        skeleton.UpdateWorldTransform();
        SkeletonQuads.TryBuild(slot, Color.white, Vector3.zero, Vector3.right, Vector3.up, out var flipped, out _);
        // Mirrored, with the corners kept in order as seen: the old bottom-right is the new bottom-left.
        Near(-plain.p1.x, flipped.p0.x);
        Near(plain.p1.y, flipped.p0.y);
        Near(-plain.p3.x, flipped.p2.x);
        Assert.Equal(plain.uv1, flipped.uv0);
        // The fist sits 0.5 along the hand bone, which points up the arm: (1, 2.5), mirrored (-1, 2.5).
        Near(-1f, (flipped.p0.x + flipped.p2.x) * 0.5f);
        Near(2.5f, (flipped.p0.y + flipped.p2.y) * 0.5f);
        Assert.False(skeleton.flipY);
    }
}
