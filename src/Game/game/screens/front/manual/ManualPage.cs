using Engine;

namespace Game;

/// <summary>
/// A handbook page: the entries of one kind as cells under <see cref="parent"/>, made from <see cref="cellTemplate"/>
/// as needed and reused, and the page's detail panel <see cref="Tips"/>, hidden whenever the page is.
/// </summary>
public abstract class ManualPage : Behaviour
{
    public SceneObject? Tips;
    [NonSerialized] public List<ManualTableGenerate> manualList = new();
    [NonSerialized] public List<ResItem> resList = new();
    public SceneObject? cellTemplate;
    public SceneObject? parent;

    protected override void OnDisable()
    {
        if (Tips) Tips!.SetActive(false);
    }

    /// <summary>Lists the rows that pass <paramref name="filter"/> by their sort value, in table order among equals.</summary>
    protected void Fill(Func<ManualTableGenerate, bool> filter)
    {
        manualList.Clear();
        foreach (var cell in resList) cell.sceneObject.SetActive(false);
        manualList.AddRange(DataGenerateManager<ManualTableGenerate>.GetAllData().Values.Where(filter).OrderBy(row => row.m_Sort).ToList());
        for (var i = 0; i < manualList.Count; i++)
        {
            if (resList.Count < i + 1)
            {
                var made = GameObjectManager.CreateGameObject(cellTemplate, parent!.transform);
                made.transform.localScale = Vector3.one;
                made.SetActive(true);
                resList.Add(made.GetComponent<ResItem>()!);
            }
            else
            {
                resList[i].sceneObject.SetActive(true);
            }
            resList[i].InitItem(manualList[i], manualList[i].m_Type, sceneObject);
        }
    }
}
