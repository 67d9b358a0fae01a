namespace Engine;

/// <summary>Whether a physics query reports trigger colliders.</summary>
public enum QueryTriggerInteraction
{
    /// <summary>As <see cref="Physics.queriesHitTriggers"/> says.</summary>
    UseGlobal,
    Ignore,
    Collide,
}
