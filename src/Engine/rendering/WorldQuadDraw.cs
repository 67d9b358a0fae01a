namespace Engine;

/// <summary>
/// A quad already placed in the world (a skeleton's part), sorted with the sprites as if it stood at
/// <see cref="sortPosition"/>; quads sharing every key keep the order they were added in.
/// </summary>
public readonly record struct WorldQuadDraw(Texture texture, Quad quad, Vector3 sortPosition, int sortingLayerValue, int sortingOrder, SpriteMaterial? material);
