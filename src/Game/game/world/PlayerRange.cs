using Engine;

namespace Game;

/// <summary>The trigger around the character that shows the name plates of monsters coming near.</summary>
public class PlayerRange : Behaviour
{
    private const string EnemyTag = "Enemy";

    public void OnTriggerEnter(Collider other)
    {
        if (other.sceneObject.CompareTag(EnemyTag)) other.sceneObject.GetComponent<Monster>()?.ShowName();
    }

    public void OnTriggerExit(Collider other)
    {
        if (other.sceneObject.CompareTag(EnemyTag)) other.sceneObject.GetComponent<Monster>()?.HideName();
    }
}
