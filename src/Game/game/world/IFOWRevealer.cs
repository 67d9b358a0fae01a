using Engine;

namespace Game;

/// <summary>Something that sees through the fog. The fog system's worker reads only the first three members.</summary>
public interface IFOWRevealer
{
    bool IsValid();

    Vector3 GetPosition();

    float GetRadius();

    void Update(int deltaMS);

    void Release();
}
