using Engine;

namespace Game.Tests.game.world.fog;

/// <summary>A revealer that stands still, for driving the fog computation by hand.</summary>
internal sealed class FixedRevealer(Vector3 position, float radius, bool valid = true) : IFOWRevealer
{
    public Vector3 position = position;
    public bool valid = valid;

    public bool IsValid() => valid;

    public Vector3 GetPosition() => position;

    public float GetRadius() => radius;

    public void Update(int deltaMS)
    {
    }

    public void Release()
    {
    }
}
